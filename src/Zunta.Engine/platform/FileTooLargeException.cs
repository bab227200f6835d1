namespace Zunta.Engine;

/// <summary>A file holds more bytes than its reader takes.</summary>
public sealed class FileTooLargeException(string path, int limit)
    : IOException($"{path} is larger than {limit} bytes")
{
    public int Limit { get; } = limit;
}

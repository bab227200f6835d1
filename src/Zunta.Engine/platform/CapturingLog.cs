namespace Zunta.Engine;

/// <summary>A log that keeps every line, for tests and for hosts that print them later.</summary>
public sealed class CapturingLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public IEnumerable<string> Messages(LogLevel level) =>
        lines.Where(line => line.Level == level).Select(line => line.Message);

    public void Write(LogLevel level, string message) => lines.Add((level, message));
}

namespace Zunta.Engine;

/// <summary>A log that writes each line as "[info] ...", "[warning] ..." or "[error] ..." to every one of its writers.</summary>
public sealed class WriterLog(params TextWriter[] writers) : ILog
{
    public void Write(LogLevel level, string message)
    {
        var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        foreach (var writer in writers)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }
}

namespace Zunta.Engine;

/// <summary>
/// A log that writes each line as "[info] ...", "[warning] ..." or "[error] ..." to its writer
/// (standard error) and to a copy, such as a log file, when it has one. A copy that cannot be
/// written (a full disk) is dropped with one warning on the writer, and the log goes on without it.
/// </summary>
public sealed class WriterLog(TextWriter writer, TextWriter? copy = null, string copyName = "the log file") : ILog
{
    private TextWriter? copy = copy;

    public void Write(LogLevel level, string message)
    {
        var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        writer.WriteLine(line);
        writer.Flush();
        if (copy is null)
        {
            return;
        }
        try
        {
            copy.WriteLine(line);
            copy.Flush();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Drop(failure.Message);
        }
    }

    private void Drop(string why)
    {
        var failed = copy!;
        copy = null;
        try
        {
            failed.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What the copy still held could not be written either: it is closed all the same.
        }
        writer.WriteLine($"[warning] {copyName} could not be written ({why}); the log goes on without it");
        writer.Flush();
    }
}

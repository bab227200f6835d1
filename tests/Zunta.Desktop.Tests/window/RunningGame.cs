using System.Diagnostics;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// The game's process while a test works it from outside, followed through the log file it writes
/// line by line, so the test acts on what the game says it has done rather than on the clock.
/// </summary>
public sealed class RunningGame(Process process, string logFile, TimeSpan patience)
{
    /// <summary>The lines the game has logged so far.</summary>
    public IReadOnlyList<string> LogLines()
    {
        if (!File.Exists(logFile))
        {
            return [];
        }
        using var reader = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Waits until the game has logged this very line.</summary>
    /// <exception cref="TimeoutException">The game ended, or hung, without logging it.</exception>
    public void WaitForLog(string line)
    {
        var waited = Stopwatch.StartNew();
        while (!LogLines().Contains(line))
        {
            if (process.HasExited && !LogLines().Contains(line))
            {
                throw new TimeoutException($"the game ended (status {process.ExitCode}) without logging '{line}'");
            }
            if (waited.Elapsed > patience)
            {
                throw new TimeoutException($"the game did not log '{line}' within {patience.TotalSeconds} s");
            }
            Thread.Sleep(50);
        }
    }

    /// <summary>Waits until the game has ended on its own.</summary>
    /// <exception cref="TimeoutException">It hung.</exception>
    public void WaitForExit()
    {
        if (!process.WaitForExit(patience))
        {
            throw new TimeoutException($"the window run did not end within {patience.TotalSeconds} s");
        }
    }

    /// <summary>Ends the game from outside, once the test has seen what it came for.</summary>
    public void Stop()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.WaitForExit();
    }
}

using Zunta.Engine;

namespace Zunta.Desktop.CommandLine;

/// <summary>--log FILE: a copy of the log, which is written from its start and so must be no other file of the run.</summary>
public static class LogFileOption
{
    /// <summary>
    /// Why --log may not name its file: it is the preferences file, the practice record, the replay
    /// or a curve file of the run, which the log would overwrite. None when it may.
    /// </summary>
    public static string? Clash(CommandLineOptions options, string preferencesPath, string recordsPath)
    {
        if (options.LogFile is not { } log)
        {
            return null;
        }
        var others = new[]
        {
            ("the preferences file", preferencesPath),
            ("the practice record", recordsPath),
            ("the --replay file", options.Replay),
            ("the --curves2016 file", options.Curves2016),
            ("the --curves2004 file", options.Curves2004),
        };
        var logFile = WholeFile.Target(log);
        return others.FirstOrDefault(other => other.Item2 is { } path && WholeFile.Target(path) == logFile) is ({ } what, _)
            ? $"--log: {log} is {what}; the log would overwrite it"
            : null;
    }
}

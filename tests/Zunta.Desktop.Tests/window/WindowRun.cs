using System.Diagnostics;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// The built executable run as a child process, as a person would start it, in a folder of its
/// own: a replay file (when there is one), a preference file and a log file there; the exit status
/// and what it printed.
/// </summary>
public sealed record WindowRun(int Status, string Output, string Error, IReadOnlyList<string> LogLines)
{
    /// <summary>Why a test that opens the window cannot run here, or null where it can.</summary>
    public static string? WhyNoWindow => DesktopWindow.DisplayAvailable
        ? null
        : "no display (DISPLAY is not set): the window tests run under xvfb-run, as .ci/run does";

    /// <summary>How long a run may hang before the test gives up on it; no run is meant to come near it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Where the pictures of the window tests are written, every run, for a person to look at.</summary>
    private static string ActualFolder => Path.Combine(AppContext.BaseDirectory, "actual");

    /// <summary>The path of the picture named in <see cref="ActualFolder"/>, with none left there by an earlier run.</summary>
    public static string FreshPicture(string name)
    {
        Directory.CreateDirectory(ActualFolder);
        var path = Path.Combine(ActualFolder, name + ".png");
        File.Delete(path);
        return path;
    }

    /// <param name="replay">The replay to drive it, or none for the live devices.</param>
    /// <param name="environment">Changes to its environment variables; a null value removes the variable.</param>
    /// <param name="whileRunning">What happens to it from outside while it runs; the run then ends on its own, or as that stopped it.</param>
    /// <param name="executable">A packaged game's executable to start instead of the built one under dotnet.</param>
    /// <param name="gameFolder">A folder with a build of the game to run under dotnet instead of the built one beside the tests.</param>
    /// <param name="fileSizeLimitKiB">The largest file it may write, as on a disk that fills up: a write beyond it fails.</param>
    public static WindowRun Start(
        string folder, string? replay, string[] more, IReadOnlyDictionary<string, string?>? environment = null, Action<RunningGame>? whileRunning = null,
        string? executable = null, string? gameFolder = null, int? fileSizeLimitKiB = null)
    {
        Directory.CreateDirectory(folder);
        string[] replayOption = replay is null ? [] : ["--replay", "script.replay"];
        if (replay is not null)
        {
            File.WriteAllText(Path.Combine(folder, "script.replay"), replay);
        }
        var program = executable ?? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(fileSizeLimitKiB is null ? program : "bash")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }
        // The shell ignores the signal a write beyond the limit raises, so that the write fails instead.
        // The runtime's double-mapped code memory is a file too, so it is switched off under a limit.
        string[] limited = fileSizeLimitKiB is { } limit ? ["-c", $"trap '' XFSZ; ulimit -f {limit}; exec \"$0\" \"$@\"", program] : [];
        if (fileSizeLimitKiB is not null)
        {
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }
        string[] args =
        [
            .. limited,
            .. executable is null ? [Path.Combine(gameFolder ?? AppContext.BaseDirectory, "Zunta.Desktop.dll")] : Array.Empty<string>(),
            .. replayOption, "--prefs", "prefs.json", "--log", "log.txt", .. more,
        ];
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        var game = new RunningGame(process, Path.Combine(folder, "log.txt"), Patience);
        try
        {
            whileRunning?.Invoke(game);
            game.WaitForExit();
        }
        catch
        {
            game.Stop();
            throw;
        }
        return new WindowRun(process.ExitCode, output.Result, error.Result, game.LogLines());
    }

    public void AssertEndedWell() => Assert.True(Status == 0, $"exit status {Status}: {Error}");
}

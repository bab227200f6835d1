/*
 * Plays one replay through the executable's entry point in this process and judges the run by its
 * exit status, its frame count and the scenes named in its log file. Preferences and log go to a
 * folder of the test's own, so no stored choice affects the run.
 */
namespace Zunta.Desktop.Tests.Screens;

/// <summary>The executable run in-process without a window and without --scene, as the game starts.</summary>
[Collection(nameof(InProcessRuns))]
public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_game_starts_at_the_splash_and_goes_on_to_the_start_screen_and_the_info_screen_and_back_and_quits_on_Escape()
    {
        var replayFile = Path.Combine(folder, "launch.replay");
        File.WriteAllText(replayFile, "seconds 4.1\ntap Info\nframes 2\ntap Back\nframes 2\nkey-down Escape\nframes 600");
        var logFile = Path.Combine(folder, "log.txt");

        var (status, output) = InProcess.RunForOutput(
            ["--headless", "--replay", replayFile, "--prefs", Path.Combine(folder, "prefs.json"), "--log", logFile, "--stats"]);

        Assert.Equal(0, status);
        var frames = int.Parse(System.Text.RegularExpressions.Regex.Match(output, @"frames (\d+)").Groups[1].Value);
        // Had Escape not ended the game, the replay's last 600 frames alone would push the count
        // past 300; the lower bound shows that the 4.1 seconds were really played.
        Assert.InRange(frames, 200, 300);
        var lines = File.ReadAllLines(logFile);
        Assert.Equal(
            ["[info] Loaded scene 0", "[info] Loaded scene 1", "[info] Loaded scene 3", "[info] Loaded scene 1"],
            lines.Where(line => line.Contains("Loaded scene")));
        Assert.DoesNotContain(lines, line => line.StartsWith("[error]"));
    }
}

using Zunta.Game.LetterData;

namespace Zunta.Desktop.Tests.Tracing;

/// <summary>
/// A practice run started from the command line, the executable run in-process without a window;
/// the shared settings and the letter-model switch are put back afterwards. It shares the collection
/// of the other in-process runs that take over the standard error stream; a run that only logs,
/// as the launch test's does, may still add its lines to it.
/// </summary>
[Collection(nameof(ProgramTests))]
public sealed class PracticeCommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-practice-").FullName;
    private readonly GameSettings? savedSettings = GameSettings.activeSettings;
    private readonly bool savedOps2016 = GameSettings.ops2016;

    public void Dispose()
    {
        GameSettings.activeSettings = savedSettings;
        GameSettings.ops2016 = savedOps2016;
        Directory.Delete(folder, recursive: true);
    }

    private (int Status, string Error) Run(params string[] options)
    {
        GameSettings.activeSettings = null;
        return InProcess.Run(InProcess.Headless(folder, "frames 3", options));
    }

    [Theory]
    [InlineData(new[] { "--select", "A,B" }, true, "A, B, ", 2)]
    [InlineData(new[] { "--select", "A,7", "--model", "2004", "--sizes", "both", "--times", "3" }, false, "A, a, 7, ", 3)]
    [InlineData(new[] { "--select", "Ö", "--sizes", "small", "--model", "2016" }, true, "ö, ", 2)]
    public void Select_opens_the_tracing_game_on_a_queue_built_for_the_model_sizes_and_repetitions(string[] options, bool model2016, string queue, int times)
    {
        var (status, error) = Run(options);

        Assert.Equal(0, status);
        Assert.Contains("[info] Loaded scene 4", error);
        var settings = GameSettings.activeSettings!;
        Assert.Equal((model2016, queue, times), (GameSettings.ops2016, settings.DoSelectedCharactersString(), settings.practiceTimes));
        Assert.Equal(queue[..queue.IndexOf(',')], settings.activeCharacter);
        Assert.DoesNotContain("[error]", error);
    }

    [Theory]
    [InlineData(new[] { "--select", "A,?" }, "--select: '?' is not a character of the game; it has A-Z, Å, Ä, Ö, a-z, å, ä, ö and 0-9")]
    [InlineData(new[] { "--times", "3" }, "--times: applies only to a practice run given with --select")]
    [InlineData(new[] { "--sizes", "both" }, "--sizes: applies only to a practice run given with --select")]
    public void A_practice_run_that_cannot_be_started_stops_with_one_line_and_status_2(string[] options, string message)
    {
        var (status, error) = Run(options);

        Assert.Equal(2, status);
        Assert.Contains(message, error.Split(Environment.NewLine));
        Assert.DoesNotContain("   at ", error);
    }
}

/*
 * Runs the game in-process with practice options and judges each run by its exit status, its error
 * output, the static GameSettings and the record file. Because the game shares the process, a test
 * can read the settings directly once the run has returned. Test instances each work in their own
 * temporary folder, which Dispose deletes.
 */
using Zunta.Game.LetterData;

namespace Zunta.Desktop.Tests.Tracing;

/// <summary>
/// A practice run started from the command line, the executable run in-process without a window;
/// the shared settings and the letter model it leaves are this test's alone.
/// </summary>
[Collection(nameof(InProcessRuns))]
public sealed class PracticeCommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-practice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (int Status, string Error) Run(params string[] options) => InProcess.Run(InProcess.Headless(folder, "frames 3", options));

    /// <summary>
    /// The rows trace how the queue is built: both sizes turn "A" into "A, a, " while the digit
    /// stays single, and small turns "Ö" into "ö". The first row leaves out model, sizes and
    /// repetitions, and expects 2016, capitals and 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--select", "A,B" }, LetterModel.Ops2016, "A, B, ", 2)]
    [InlineData(new[] { "--select", "A,7", "--model", "2004", "--sizes", "both", "--times", "3" }, LetterModel.Ops2004, "A, a, 7, ", 3)]
    [InlineData(new[] { "--select", "Ö", "--sizes", "small", "--model", "2016" }, LetterModel.Ops2016, "ö, ", 2)]
    public void Select_opens_the_tracing_game_on_a_queue_built_for_the_model_sizes_and_repetitions(string[] options, LetterModel model, string queue, int times)
    {
        var (status, error) = Run(options);

        Assert.Equal(0, status);
        Assert.Contains("[info] Loaded scene 4", error);
        var settings = GameSettings.activeSettings!;
        Assert.Equal((model, queue, times), (GameSettings.letterModel, settings.DoSelectedCharactersString(), settings.practiceTimes));
        // The queue's first entry is the active character: "A, a, 7, " gives "A".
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
        // Looks for an equal element, so the message must be a whole line.
        Assert.Contains(message, error.Split(Environment.NewLine));
        // This indent opens a line of a .NET stack trace.
        Assert.DoesNotContain("   at ", error);
    }

    [Fact]
    public void The_practice_record_is_kept_in_the_preferences_folder()
    {
        // Settings left by an earlier run in this process would otherwise still be here.
        GameSettings.activeSettings = null;

        // The tap touches the start button without tracing, which the record counts as an attempt
        // and a failure.
        var (status, error) = InProcess.Run(InProcess.Headless(folder, "frames 3\ntap StartButton\nframes 2", "--select", "I", "--model", "2004"));

        Assert.Equal(0, status);
        Assert.DoesNotContain("[error]", error);
        var record = File.ReadAllText(Path.Combine(folder, PracticeRecord.FileName));
        Assert.Contains("\"2004 I attempts\": 1", record);
        Assert.Contains("\"2004 I failures\": 1", record);
    }
}

/*
 * Checks what happens when the user's own curve files replace the built-in letter curves. Install
 * takes parsed options and has three outcomes: a sound file goes into the active settings with an
 * info line, a readable but faulty file is passed over with a warning, and an unreadable one gives
 * back a one-line answer. A null answer therefore means only that the run may go on, not that the
 * file is in use. The tests tell these cases apart by the captured log and the active settings.
 */
using Zunta.Desktop.CommandLine;
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Desktop.Tests.CommandLine;

/// <summary>--curves2016 and --curves2004 as the program applies them, with the log and the shared settings of this test alone.</summary>
public sealed class CurveFileOptionsTests : IDisposable
{
    private static readonly string builtIn2016 = LetterTables.Of(LetterModel.Ops2016).BuiltInText;
    private static readonly string builtIn2004 = LetterTables.Of(LetterModel.Ops2004).BuiltInText;
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-curves-").FullName;
    private readonly CapturingLog log = new();

    /// <summary>
    /// The sink must be in place before Install runs, or its messages would not reach this log. A
    /// new instance for each case keeps the messages of one row out of the next.
    /// </summary>
    public CurveFileOptionsTests() => Log.Sink = log;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Saved(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_sound_file_is_played_and_the_log_names_the_option_and_the_file()
    {
        // One point is moved so that the file's text differs from the built-in text; otherwise the
        // data check below could not tell which of the two is played.
        var path = Saved("points.txt", builtIn2016.Replace("CurvePoint0\t-2.797037\t-3.757037\t0\n", "CurvePoint0\t-3\t-3.5\t0\n"));

        Assert.Null(CurveFileOptions.Install(new CommandLineOptions { Curves2016 = path }));

        Assert.Equal(File.ReadAllText(path), GameSettings.activeSettings!.data2016);
        Assert.Equal(builtIn2004, GameSettings.activeSettings.data2004);
        Assert.Equal([$"--curves2016: the 2016 curves come from {path}"], log.Messages(LogLevel.Info));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("--curves2016", "missing for the 2016 model, 1 of 109 curves: A2")]
    [InlineData("--curves2004", "missing for the 2004 model, 1 of 105 curves: A2")]
    public void A_file_the_game_could_not_read_is_named_in_a_warning_and_the_built_in_curves_stay(string option, string problem)
    {
        // The line end in the search text limits the change to the curve named exactly A2. Renamed
        // to "A2 old", it leaves A2 as the one curve missing.
        var text = (option == "--curves2016" ? builtIn2016 : builtIn2004).Replace("CurveName\tA2\n", "CurveName\tA2 old\n");
        var path = Saved("points.txt", text);
        var options = option == "--curves2016" ? new CommandLineOptions { Curves2016 = path } : new CommandLineOptions { Curves2004 = path };

        Assert.Null(CurveFileOptions.Install(options));

        // The last four characters of the option are the model's year, so "--curves2016" gives
        // "2016".
        Assert.Equal($"{option}: {path} is not used, the built-in {option[^4..]} curves are: {problem}", Assert.Single(log.Messages(LogLevel.Warning)));
        Assert.Null(GameSettings.activeSettings);
    }

    /// <summary>
    /// Each row swaps one point line of a sound file, so that point is the only fault. In the
    /// second row -3.757037 has become -3757.037, as when a decimal mark is misread.
    /// </summary>
    [Theory]
    [InlineData("CurvePoint0\t-2,797037\t-3.757037\t0", "has '-2,797037', a number with a comma")]
    [InlineData("CurvePoint0\t-2.797037\t-3757.037\t0", "outside the letter area")]
    [InlineData("CurvePoint0\t-2.797037\t-3.757037\t-0.3", "has z -0.3, but a stroke lies in the letter plane")]
    public void A_file_whose_points_a_comma_blows_up_or_that_leave_the_letter_area_or_plane_is_not_played(string point, string problem)
    {
        var path = Saved("points.txt", builtIn2016.Replace("CurvePoint0\t-2.797037\t-3.757037\t0\n", point + "\n"));

        Assert.Null(CurveFileOptions.Install(new CommandLineOptions { Curves2016 = path }));

        Assert.Contains(problem, Assert.Single(log.Messages(LogLevel.Warning)));
        Assert.Null(GameSettings.activeSettings);
    }

    /// <summary>
    /// With null the file is never written. In the other row 0xc4 opens a two-byte UTF-8 sequence,
    /// but 0x31 cannot continue one, so strict decoding fails.
    /// </summary>
    [Theory]
    [InlineData(null, "Could not find file")]
    [InlineData(new byte[] { 0x43, 0xc4, 0x31 }, "is not UTF-8 text")]
    public void A_file_that_cannot_be_read_as_UTF8_text_is_a_one_line_answer_naming_the_option(byte[]? content, string message)
    {
        var path = Path.Combine(folder, "2004.txt");
        if (content is not null)
        {
            File.WriteAllBytes(path, content);
        }

        // The 2016 file is sound, so the answer has to name the option that failed and not simply
        // the first one given.
        var answer = CurveFileOptions.Install(new CommandLineOptions { Curves2016 = Saved("sound.txt", builtIn2016), Curves2004 = path });

        Assert.StartsWith("--curves2004: ", answer);
        Assert.Contains(message, answer);
        Assert.DoesNotContain("\n", answer!);
    }
}

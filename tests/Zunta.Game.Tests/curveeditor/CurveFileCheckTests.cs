/*
 * Tests CurveFileCheck, which reads a curve text against the table of one letter model and lists
 * what is wrong with it. The cases start from the two built-in texts, first as they stand and then
 * with one line changed or a curve added. Problems holds the complete list and ModelProblems the
 * part that concerns the curves of the model, so a case states which of the two must name its
 * fault. The last test follows the same results into the printed report.
 */
using Zunta.Game.CurveEditor;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.CurveEditor;

public sealed class CurveFileCheckTests
{
    /// <summary>
    /// Static because the static Damaged table builds its texts from it; the tests only read it.
    /// </summary>
    private static readonly GameSettings builtIn = new();

    /// <summary>The built-in 2016 text with one line replaced.</summary>
    private static string Changed2016(string line, string by)
    {
        // Without this check a line that is not in the text would leave Replace with nothing to
        // do, and the case would test a sound text. The line feed is part of the match, so a
        // longer line that merely begins the same way is not taken.
        Assert.Contains(line + "\n", builtIn.data2016);
        return builtIn.data2016.Replace(line + "\n", by + "\n");
    }

    [Theory]
    [InlineData(LetterModel.Ops2016, 109)]
    [InlineData(LetterModel.Ops2004, 105)]
    public void The_built_in_texts_are_sound_for_their_own_model(LetterModel model, int curves)
    {
        var check = CurveFileCheck.Of(model == LetterModel.Ops2016 ? builtIn.data2016 : builtIn.data2004, model);

        Assert.Empty(check.Problems);
        Assert.True(check.IsSound);
        Assert.Equal(curves, check.Sections.Count);
    }

    [Fact]
    public void The_2004_text_lacks_the_strokes_that_only_the_2016_model_has()
    {
        // The 2004 text has 105 sections and lacks 6 of the 109 names, so 103 are shared and two
        // are left over. Those two are not reported: a section that the model does not know is no
        // problem in itself.
        var check = CurveFileCheck.Of(builtIn.data2004, LetterModel.Ops2016);

        Assert.Equal(["missing for the 2016 model, 6 of 109 curves: G2, Z2, q2, z2, 71, 72"], check.Problems);
        // A missing curve concerns the model, so both lists hold the same single entry.
        Assert.Equal(check.Problems, check.ModelProblems);
    }

    public static TheoryData<string, string, string, bool> Damaged => new()
    {
        { "a name line without a name", Changed2016("CurveName\tA2", "CurveName"), "line 8: a name line without a name", true },
        { "an empty name, which other reads pass", Changed2016("CurveName\tA2", "CurveName\t"), "line 8: a name line without a name", false },
        { "too few numbers", Changed2016("CurvePoint1\t0.3081478\t-0.8177778\t0", "CurvePoint1\t0.3081478\t-0.8177778"), "line 10: a point of A2 has 2 of its three numbers x, y, z", true },
        { "no number", Changed2016("CurvePoint1\t0.3081478\t-0.8177778\t0", "CurvePoint1\t0.3081478\tx\t0"), "line 10: a point of A2 has 'x' where a number belongs", true },
        { "a number that is not finite", Changed2016("CurvePoint1\t0.3081478\t-0.8177778\t0", "CurvePoint1\t0.3081478\t-0.8\tNaN"), "line 10: a point of A2 has 'NaN' where a number belongs", true },
        { "a decimal comma", Changed2016("CurvePoint1\t0.3081478\t-0.8177778\t0", "CurvePoint1\t0.3081478\t-0,8177778\t0"), "line 10: a point of A2 has '-0,8177778', a number with a comma, which a reader ignores, so it reads -8177778; numbers take a decimal point", true },
        { "a comma in a number of the right size", Changed2016("CurvePoint1\t0.3081478\t-0.8177778\t0", "CurvePoint1\t0,3\t-0.8177778\t0"), "line 10: a point of A2 has '0,3', a number with a comma", true },
        { "a point beyond the letter area", Changed2016("CurvePoint1\t0.3081478\t-0.8177778\t0", "CurvePoint1\t0.3081478\t-20.5\t0"), "line 10: a point of A2 lies at x 0.3081478, y -20.5, outside the letter area, which reaches 20 units from the origin either way", true },
        { "a point off the letter plane", Changed2016("CurvePoint1\t0.3081478\t-0.8177778\t0", "CurvePoint1\t0.3081478\t-0.8177778\t0.5"), "line 10: a point of A2 has z 0.5, but a stroke lies in the letter plane, z 0", true },
        { "a far point of a curve the game never reads", builtIn.data2016 + "\nCurveName\tmine\nCurvePoint0\t99\t0\t0", "a point of mine lies at x 99", false },
        { "an even point count", Changed2016("CurvePoint2\t2.038518\t-0.7940742\t0", "CurvePoint2\t2.038518\t-0.7940742\t0\nCurvePoint3\t2\t0\t0"), "line 8: A2 has 4 points, but a curve is a chain of segments, 3, 5, 7 or more points", true },
        { "a missing curve", Changed2016("CurveName\tA2", "CurveName\tA9"), "missing for the 2016 model, 1 of 109 curves: A2", true },
        { "a doubled curve", Changed2016("CurveName\tA2", "CurveName\tA1"), "A1 has 2 sections (lines 2, 8); a reader joins their points into one curve", true },
        { "carriage returns", builtIn.data2016.Replace("\n", "\r\n"), "the lines end with a carriage return before the line feed, so no name line matches its name", true },
        { "a bad point of a curve the game never reads", builtIn.data2016 + "\nCurveName\tmine\nCurvePoint0\t1\t2", "a point of mine has 2 of its three numbers", false },
        { "a short curve the game never reads", builtIn.data2016 + "\nCurveName\tmine\nCurvePoint0\t1\t2\t0", "mine has 1 point, but a curve is a chain", false },
    };

    /// <summary>
    /// Runs each row against the 2016 model; rows with false are faults that the complete list
    /// names but ModelProblems leaves out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void Each_problem_a_reader_would_meet_is_named_with_its_line(string why, string text, string problem, bool meetsTheGame)
    {
        var check = CurveFileCheck.Of(text, LetterModel.Ops2016);

        Assert.False(check.IsSound, why);
        // Looks for one matching message, not for the only one, because a single change can cause
        // several: naming A2 as A1 doubles A1 and also leaves A2 missing.
        Assert.Contains(check.Problems, found => found.Contains(problem));
        Assert.Equal(meetsTheGame, check.ModelProblems.Any(found => found.Contains(problem)));
    }

    [Fact]
    public void The_report_lists_each_section_then_each_problem_then_the_verdict()
    {
        var damaged = CurveTexts.Lines(CurveTools.firstLine, "CurveName\tA1", "CurvePoint0\t1\t2\t0", "CurveName");

        var sound = CurveFileCheck.Of(builtIn.data2004, LetterModel.Ops2004).Report("sound.txt").ToList();
        var report = CurveFileCheck.Of(damaged, LetterModel.Ops2016).Report("damaged.txt");

        Assert.Equal("a1\t9 points\tline 3", sound[0]);
        Assert.Equal("sound.txt: sound for the 2004 model, 105 curves", sound[^1]);
        // The bare name line counts twice, once for its missing name and once as a section with 0
        // points; the short A1 and the missing curves make four. Skip(1) drops A1 from the
        // expected names, which relies on A1 being the first name in the 2016 table and leaves 108
        // of 109.
        Assert.Equal(
            [
                "A1\t1 point\tline 2",
                "the nameless section\t0 points\tline 4",
                "problem: line 4: a name line without a name",
                "problem: line 2: A1 has 1 point, but a curve is a chain of segments, 3, 5, 7 or more points",
                "problem: line 4: the nameless section has 0 points, but a curve is a chain of segments, 3, 5, 7 or more points",
                $"problem: missing for the 2016 model, 108 of 109 curves: {string.Join(", ", builtIn.curvenames2016.Values.SelectMany(names => names).Skip(1))}",
                "damaged.txt: 4 problems for the 2016 model",
            ],
            report);
    }
}

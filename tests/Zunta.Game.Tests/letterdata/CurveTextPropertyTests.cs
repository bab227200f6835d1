/*
 * Runs the curve reader on generated texts and checks rules instead of fixed results. The
 * generators build on each other: number makes fields, line makes lines, texts joins up to 30 of
 * them, and damagedBuiltIn puts a few into the built-in 2016 text. One test limits the exceptions
 * GetCurve may throw, the other holds CurveFileCheck to its word: a text without model problems
 * must give usable strokes.
 */
using CsCheck;
using Zunta.Game.CurveEditor;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public sealed class CurveTextPropertyTests
{
    /// <summary>
    /// Drawn both for name lines and for the lookup, so that a lookup can hit; a1 and A1 differ
    /// only in case.
    /// </summary>
    private static readonly string[] names = ["A1", "a1", "Ä1", "7", ""];

    private static readonly Gen<string> number = Gen.OneOf(
        Gen.Float.Select(value => new CurveTools().FormatNumber(value)),
        Gen.Float[-20, 20].Select(value => new CurveTools().FormatNumber(value)),
        Gen.OneOf("0", "1,5", " -2.5 ", "1E-05", "", "x", "1.2.3", "∞", "NaN"));

    private static readonly Gen<string> line = Gen.OneOf(
        Gen.Const(CurveTools.firstLine),
        Gen.OneOf(names).Select(name => "CurveName\t" + name),
        Gen.Select(Gen.Int[0, 20], number, number, number, (i, x, y, z) => $"CurvePoint{i}\t{x}\t{y}\t{z}"),
        Gen.OneOf("CurveName", "CurveName\r", "CurvePoint0", "CurvePoint0\t1", "CurvePoint0\t1\t2", "CurveNameA1", "\r", ""),
        Gen.String);

    private static readonly Gen<(string Text, string Name)> texts =
        Gen.Select(line.Array[0, 30].Select(lines => string.Join("\n", lines)), Gen.OneOf(names));

    [Fact]
    public void Any_text_gives_the_curve_or_one_of_the_named_failures()
    {
        texts.Sample((text, name) =>
        {
            try
            {
                var curve = new CurveTools().GetCurve(text, name);
                Assert.Equal(name, curve.name);
            }
            catch (KeyNotFoundException notFound)
            {
                // The exact message keeps a KeyNotFoundException from some other lookup from
                // passing as a missing curve.
                Assert.Equal("Curve: " + name + " not found", notFound.Message);
            }
            catch (Exception e) when (e is IndexOutOfRangeException or FormatException)
            {
            }
        }, iter: 5000);
    }

    /// <summary>The built-in 2016 text with a few of its lines replaced by the lines above: a damaged copy of a real curve file.</summary>
    private static readonly Gen<string> damagedBuiltIn = Gen.Select(Gen.Int[0, 400], line).Array[1, 4].Select(edits =>
    {
        var lines = LetterTables.Of(LetterModel.Ops2016).BuiltInText.Split('\n');
        foreach (var (at, replacement) in edits)
        {
            // The remainder keeps the position inside the text; where two edits meet on one line,
            // the later one wins.
            lines[at % lines.Length] = replacement;
        }
        return string.Join("\n", lines);
    });

    [Fact]
    public void Every_curve_of_a_text_the_check_passes_for_the_game_reads_as_a_chain_of_segments_in_the_letter_area_and_plane()
    {
        var names = LetterTables.Of(LetterModel.Ops2016).CurveNames.Values.SelectMany(list => list).ToList();
        damagedBuiltIn.Sample(text =>
        {
            if (CurveFileCheck.Of(text, LetterModel.Ops2016).ModelProblems.Count > 0)
            {
                // The rule covers only texts without model problems, so other samples end here and
                // count as passed.
                return;
            }
            foreach (var name in names)
            {
                var points = new CurveTools().GetCurve(text, name).curvePoints;
                // The first segment takes three points and each further one two more, hence odd
                // counts: 3, 5, 7.
                Assert.True(points.Count >= 3 && points.Count % 2 == 1, $"{name} has {points.Count} points");
                Assert.All(points, point =>
                {
                    // A NaN fails as well, because it sorts below 0.
                    Assert.InRange(MathF.Abs(point.X), 0, CurveFileCheck.LetterAreaReach);
                    Assert.InRange(MathF.Abs(point.Y), 0, CurveFileCheck.LetterAreaReach);
                    Assert.Equal(0, point.Z);
                });
            }
        }, iter: 300);
    }
}

using CsCheck;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public sealed class CurveTextPropertyTests
{
    private static readonly string[] names = ["A1", "a1", "Ä1", "7", ""];

    private static readonly Gen<string> number = Gen.OneOf(
        Gen.Float.Select(value => new CurveTools().FormatNumber(value)),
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
                Assert.Equal("Curve: " + name + " not found", notFound.Message);
            }
            catch (Exception e) when (e is IndexOutOfRangeException or FormatException)
            {
            }
        }, iter: 5000);
    }
}

/*
 * Covers the writing side of the curve texts: StoreCurve, RemoveSection, FormatNumber and
 * FormatPoint, with GetCurve reading results back. Storing takes the old text, drops the sections
 * that carry the curve's name, and appends the new section at the end, under a single header line.
 * The methods take a text and return a new one, so a second store has to be given the result of
 * the first. Under the Finnish base class a writer that followed the machine would put commas
 * where points belong.
 */
using System.Numerics;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public sealed class CurveWritingTests : FinnishCulture
{
    private const string Header = CurveTools.firstLine;

    private static string Text(params string[] lines) => string.Join("\n", lines);

    private static readonly ZuntaCurve newA1 = new() { name = "A1", curvePoints = [new(1, 2, 0), new(2.5f, -0.01880872f, 0), new(-1e-5f, 0, 0)] };

    /// <summary>
    /// The lines that newA1 must turn into, spelled out by hand so that the expectation does not
    /// lean on FormatPoint.
    /// </summary>
    private static readonly string[] newA1Section =
        ["CurveName\tA1", "CurvePoint0\t1\t2\t0", "CurvePoint1\t2.5\t-0.01880872\t0", "CurvePoint2\t-1E-05\t0\t0"];

    /// <summary>
    /// Each row is the reason, the old text and the expected text. The old text may lack the
    /// header, but the result starts with it. Kept lines are copied and not parsed and rewritten,
    /// so 1,5 stays 1,5 instead of becoming 15. A1 with a trailing space is a different name from
    /// A1, so that section stays.
    /// </summary>
    public static TheoryData<string, string, string> Stores => new()
    {
        {
            "an empty file",
            "",
            Text([Header, .. newA1Section])
        },
        {
            "the old section dropped, the others kept in order, the new one last",
            Text(Header, "CurveName\tA1", "CurvePoint0\t9\t9\t9", "CurveName\tB1", "CurvePoint0\t1\t1\t1", "CurvePoint1\t2\t2\t2"),
            Text([Header, "CurveName\tB1", "CurvePoint0\t1\t1\t1", "CurvePoint1\t2\t2\t2", .. newA1Section])
        },
        {
            "every old section of the name dropped, a trailing line feed gone",
            Text("CurveName\tA1", "CurvePoint0\t9\t9\t9", "CurveName\tC1", "CurveName\tA1", "CurvePoint0\t8\t8\t8", ""),
            Text([Header, "CurveName\tC1", .. newA1Section])
        },
        {
            "doubled headers and blank lines gone, other lines kept as they are",
            Text(Header, Header, "", "CurveName\tB1", "", "CurvePoint0\t1,5\t2\t0", Header, "", "CurveName\tC1", "note"),
            Text([Header, "CurveName\tB1", "CurvePoint0\t1,5\t2\t0", "CurveName\tC1", "note", .. newA1Section])
        },
        {
            "names compared exactly",
            Text(Header, "CurveName\ta1", "CurveName\tA1 "),
            Text([Header, "CurveName\ta1", "CurveName\tA1 ", .. newA1Section])
        },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Stores_the_curve_as_the_last_section_under_one_header(string why, string old, string expected)
    {
        var stored = new CurveTools().StoreCurve(old, newA1);

        Assert.True(expected == stored, $"{why}:\n{stored}");
    }

    [Fact]
    public void A_stored_curve_reads_back_and_the_other_curves_stay_readable()
    {
        var tools = new CurveTools();
        var old = Text(Header, "CurveName\tB1", "CurvePoint0\t1\t2\t3");

        // The inner result is the outer call's old text, so the second store has to carry both A1
        // and B1 along.
        var stored = tools.StoreCurve(tools.StoreCurve(old, newA1), new ZuntaCurve { name = "Ö1", curvePoints = [Vector3.UnitX] });

        Assert.Equal(newA1.curvePoints, tools.GetCurve(stored, "A1").curvePoints);
        Assert.Equal([Vector3.UnitX], tools.GetCurve(stored, "Ö1").curvePoints);
        Assert.Equal([new Vector3(1, 2, 3)], tools.GetCurve(stored, "B1").curvePoints);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Refuses_a_curve_without_a_name(string? name)
    {
        var curve = new ZuntaCurve { name = name, curvePoints = [Vector3.One] };

        // The old text is a name line without a name, which makes a store throw
        // IndexOutOfRangeException once it is read. Getting the ArgumentException instead shows
        // that the curve's own name is checked first.
        var thrown = Assert.Throws<ArgumentException>(() => new CurveTools().StoreCurve("CurveName", curve));

        Assert.Equal("Empty name on your curve", thrown.Message);
    }

    /// <summary>
    /// An empty name matches the name line whose field is empty and takes its point along, while
    /// null matches nothing. The blank line goes in both cases, so removal tidies the text even
    /// when no section is dropped.
    /// </summary>
    [Theory]
    [InlineData("", "the sections with an empty name field", new[] { "CurveName\tA1", "CurvePoint0\t1\t1\t1" })]
    [InlineData(null, "no section", new[] { "CurveName\t", "CurvePoint0\t9\t9\t9", "CurveName\tA1", "CurvePoint0\t1\t1\t1" })]
    public void Removing_without_a_name_drops_only_what_that_name_matches(string? name, string why, string[] kept)
    {
        var old = Text(Header, "CurveName\t", "CurvePoint0\t9\t9\t9", "", "CurveName\tA1", "CurvePoint0\t1\t1\t1");

        var removed = new CurveTools().RemoveSection(old, name);

        Assert.True(Text([Header, .. kept]) == removed, $"{why}:\n{removed}");
    }

    [Fact]
    public void A_name_line_without_a_name_stops_the_store()
    {
        // The last line has no tab and so no second field to compare with A1; the exception leaves
        // the caller without a new text.
        Assert.Throws<IndexOutOfRangeException>(() => new CurveTools().StoreCurve(Text(Header, "CurveName"), newA1));
    }

    /// <summary>
    /// Seven significant digits are kept, so 3.1415926535 rounds to 3.141593. The exponent form
    /// starts at 1e7 and below 0.0001, which is why 1234567 and 0.0001 are still written plainly.
    /// Minus zero loses its sign.
    /// </summary>
    public static TheoryData<float, string> Numbers => new()
    {
        { 0f, "0" },
        { -0f, "0" },
        { 2.5f, "2.5" },
        { -0.01880872f, "-0.01880872" },
        { -2.797037f, "-2.797037" },
        { 1e-5f, "1E-05" },
        { -1e-5f, "-1E-05" },
        { 0.0001f, "0.0001" },
        { 1234567f, "1234567" },
        { 12345678f, "1.234568E+07" },
        { 1e7f, "1E+07" },
        { 3.1415926535f, "3.141593" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Writes_numbers_in_the_general_format_whatever_the_regional_settings(float value, string written)
    {
        var tools = new CurveTools();

        Assert.Equal(written, tools.FormatNumber(value));
        Assert.Equal($"{written}\t{written}\t{written}", tools.FormatPoint(new Vector3(value)));
    }

    /// <summary>
    /// The values here need no more than seven significant digits, so the written form loses
    /// nothing. A value such as 12345678 would not fit: it is written as 1.234568E+07 and reads
    /// back as 12345680.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(-1e-5f)]
    [InlineData(-0.7703706f)]
    [InlineData(4.98987f)]
    [InlineData(1234567f)]
    public void Written_numbers_read_back_to_the_same_value(float value)
    {
        var tools = new CurveTools();
        var text = tools.StoreCurve("", new ZuntaCurve { name = "x", curvePoints = [new(value, -value, value)] });

        Assert.Equal(new Vector3(value, -value, value), tools.GetCurve(text, "x").curvePoints.Single());
    }
}

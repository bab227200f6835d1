/*
 * Feeds small curve texts to GetCurve and checks the points or the exception that comes back. A
 * text is made of lines with tab-separated fields: a CurveName line opens a section, and the
 * CurvePoint lines after it belong to it until the next CurveName line. Found holds texts that
 * read, Failures holds texts that throw, and the last test joins two sections of one name.
 */
using System.Numerics;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public sealed class CurveReadingTests : FinnishCulture
{
    private const string Header = CurveTools.firstLine;

    private static string Text(params string[] lines) => string.Join("\n", lines);

    /// <summary>
    /// Each row is the reason shown on failure, the text, and the points expected for A1. A comma
    /// is skipped wherever it stands, so 1,5 reads as 15 and not as 1.5. Points outside A1 hold
    /// words instead of numbers in one row, which would throw a FormatException if they were
    /// parsed.
    /// </summary>
    public static TheoryData<string, string, Vector3[]> Found => new()
    {
        {
            "the points of every section of the name, in text order",
            Text(Header, "CurveName\tA1", "CurvePoint0\t1\t2\t0", "CurvePoint1\t3\t4\t0", "CurvePoint2\t5\t6\t0",
                 "CurveName\tB1", "CurvePoint0\t9\t9\t9",
                 "CurveName\tA1", "CurvePoint0\t7\t8\t0", "CurvePoint1\t-1.5\t0.25\t0", "CurvePoint2\t1E-05\t0\t0"),
            [new(1, 2, 0), new(3, 4, 0), new(5, 6, 0), new(7, 8, 0), new(-1.5f, 0.25f, 0), new(1e-5f, 0, 0)]
        },
        {
            "header and unknown lines inside a section",
            Text("CurveName\tA1", "CurvePoint0\t1\t1\t1", Header, "", "some note", "CurvePoint1\t2\t2\t2"),
            [new(1, 1, 1), new(2, 2, 2)]
        },
        {
            "the index after CurvePoint does not order the points",
            Text("CurveName\tA1", "CurvePoint7\t1\t0\t0", "CurvePoint0\t2\t0\t0", "CurvePoint\t3\t0\t0"),
            [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)]
        },
        {
            "point lines before any name line and other sections' points are never parsed",
            Text("CurvePoint0\tnot\ta\tnumber", "CurveName\tB1", "CurvePoint0\tx", "CurveName\tA1", "CurvePoint0\t1\t2\t3"),
            [new(1, 2, 3)]
        },
        {
            "en-US numbers: white space, signs, exponents, ignored group separators; extra fields ignored",
            Text("CurveName\tA1", "CurvePoint0\t 1,5 \t+2.5e1\t-.5\tfifth field"),
            [new(15, 25, -0.5f)]
        },
        {
            "a section without points",
            Text(Header, "CurveName\tA1", "CurveName\tB1", "CurvePoint0\t1\t1\t1"),
            []
        },
        {
            "fields after the name are ignored",
            Text("CurveName\tA1\tcomment", "CurvePoint0\t1\t1\t1"),
            [new(1, 1, 1)]
        },
    };

    [Theory]
    [MemberData(nameof(Found))]
    public void Reads_the_named_curve(string why, string text, Vector3[] expected)
    {
        var curve = new CurveTools().GetCurve(text, "A1");

        Assert.Equal("A1", curve.name);
        // SequenceEqual checks count and order, and Assert.True can show the row's reason when
        // they differ.
        Assert.True(expected.SequenceEqual(curve.curvePoints), why);
    }

    /// <summary>
    /// Each row is the text, the name asked for, the exception type and the message, or null where
    /// only the type is checked. With \r\n line ends the carriage return stays in the name field,
    /// so the section is not found under Ä1. A CurveName line without a field throws even after
    /// A1's points, so the reader goes on past them. A missing field gives
    /// IndexOutOfRangeException, an empty or malformed one FormatException.
    /// </summary>
    public static TheoryData<string, string, Type, string?> Failures => new()
    {
        { Text(Header), "A1", typeof(KeyNotFoundException), "Curve: A1 not found" },
        { Text("CurveName\tA1", "CurvePoint0\t1\t1\t1"), "a1", typeof(KeyNotFoundException), "Curve: a1 not found" },
        { Text("CurveName\tA1", "CurvePoint0\t1\t1\t1"), "A", typeof(KeyNotFoundException), "Curve: A not found" },
        { "CurveName\tÄ1\r\nCurvePoint0\t1\t1\t1\r\n", "Ä1", typeof(KeyNotFoundException), "Curve: Ä1 not found" },
        { "", "", typeof(KeyNotFoundException), "Curve:  not found" },
        { Text("CurveName\tA1", "CurvePoint0\t1\t1\t1", "CurveName"), "A1", typeof(IndexOutOfRangeException), null },
        { Text("CurveName\tA1", "CurvePoint0\t1\t1"), "A1", typeof(IndexOutOfRangeException), null },
        { Text("CurveName\tA1", "CurvePoint0\t1\t1,5\t1.2.3"), "A1", typeof(FormatException), null },
        { Text("CurveName\tA1", "CurvePoint0\t1\t\t0"), "A1", typeof(FormatException), null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Fails_without_returning_a_partial_curve(string text, string name, Type error, string? message)
    {
        var thrown = Assert.Throws(error, () => new CurveTools().GetCurve(text, name));

        if (message is not null)
        {
            Assert.Equal(message, thrown.Message);
        }
    }

    [Fact]
    public void Joined_sections_make_one_chain_whose_second_segment_starts_at_the_first_sections_end()
    {
        var text = Text("CurveName\tA1", "CurvePoint0\t0\t0\t0", "CurvePoint1\t1\t1\t0", "CurvePoint2\t2\t0\t0",
                        "CurveName\tA1", "CurvePoint0\t5\t5\t0", "CurvePoint1\t6\t6\t0", "CurvePoint2\t7\t5\t0");

        var curve = new CurveTools().GetCurve(text, "A1");

        // Six points make (6 - 1) / 2 = 2 segments. The second starts at index 2 and bridges the
        // gap to the next section, and the last point, (7,5,0), belongs to no segment.
        Assert.Equal(2, curve.GetAmountOfLines());
        Assert.Equal([new(2, 0, 0), new(5, 5, 0), new(6, 6, 0)], curve.curvePoints[2..5]);
    }
}

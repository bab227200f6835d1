/*
 * Holds the two built-in curve texts to the letter designs that write them and to a fixed layout.
 * Committed fetches a text by file name, CurveTextLayout splits it into sections, and the tests
 * compare names, point counts, number format and sample values. Other tests read curves from the
 * same text through CurveTools. The last ones call LetterDataWriter directly, with single values
 * and with designs that do not match their sections.
 */
using System.Text.RegularExpressions;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.Assets;

public partial class LetterDataTests
{
    /// <summary>
    /// Each entry is a section name, a space and its number of points, in text order, so "41 5" is
    /// section 41 with five points. The counts are odd because neighbouring segments share an end:
    /// n segments take 2n + 1 points.
    /// </summary>
    private const string Sections2016 =
        "A1 5, A2 3, B1 3, B2 9, C1 9, D1 3, D2 7, E1 5, E2 3, E3 3, F1 3, F2 3, F3 3, G1 13, G2 3, H1 3, H2 3, " +
        "H3 3, I1 3, J1 5, K1 3, K2 5, L1 5, M1 9, N1 7, O1 13, P1 3, P2 7, Q1 13, Q2 3, R1 3, R2 9, T1 3, T2 3, " +
        "S1 11, U1 11, V1 5, W1 9, X1 3, X2 3, Y1 5, Y2 3, Z1 7, Z2 3, Å1 5, Å2 3, Å3 7, Ä1 5, Ä2 3, Ä3 3, Ä4 3, " +
        "Ö1 9, Ö2 3, Ö3 3, a1 11, b1 11, c1 9, d1 13, e1 11, f1 5, f2 3, g1 17, h1 9, i1 3, i2 3, j1 7, j2 3, " +
        "k1 3, k2 5, l1 5, m1 19, n1 11, o1 9, p1 15, q1 13, q2 3, r1 9, s1 11, t1 7, t2 3, u1 11, v1 5, w1 9, " +
        "x1 3, x2 3, y1 17, z1 7, z2 3, å1 13, ä1 13, å2 9, ä2 3, ä3 3, ö1 11, ö2 3, ö3 3, 1 3, 2 9, 3 13, 41 5, " +
        "42 3, 51 11, 52 3, 6 15, 71 5, 72 3, 8 17, 9 13, 0 11";

    /// <summary>
    /// The order is that of the text, not of the alphabet: ö3 stands before ö1, and E1, H2, H3 and
    /// K2 come last.
    /// </summary>
    private const string Sections2004 =
        "a1 9, b1 11, c1 7, d1 11, e1 11, f1 5, f2 3, g1 15, h1 11, k1 3, l1 3, m1 19, n1 11, o1 9, p1 11, " +
        "q1 11, r1 9, s1 9, t1 5, t2 3, u1 11, v1 5, w1 9, x1 3, x2 3, y1 3, y2 3, z1 7, å1 11, ä1 11, å2 9, " +
        "ä2 3, ä3 3, ö3 3, ö2 3, ö1 9, k2 5, i1 3, i2 3, j1 7, j2 3, 1 3, 3 11, 2 9, 41 5, 42 3, 51 9, 52 3, " +
        "6 11, 7 5, 8 17, 9 11, 0 11, " +
        "A1 5, A2 3, B1 3, B2 9, C1 7, D1 3, D2 9, E2 3, E3 3, F1 3, F2 3, F3 3, G1 13, H1 3, I1 3, J1 7, K1 3, " +
        "L1 5, M1 9, N1 7, O1 9, P1 3, P2 9, Q1 9, Q2 3, R1 3, R2 11, S1 11, T1 3, T2 3, U1 9, V1 5, W1 9, " +
        "X1 3, X2 3, Y1 5, Y2 3, Z1 7, Å1 5, Å2 3, Å3 9, Ä1 5, Ä2 3, Ä3 3, Ä4 3, Ö1 9, Ö2 3, Ö3 3, E1 5, H2 3, " +
        "H3 3, K2 5";

    public static TheoryData<string, string, int, int[]> Texts => new()
    {
        { "data2016.txt", Sections2016, 837, [1] },
        { "data2004.txt", Sections2004, 773, [1, 2, 447] },
    };

    /// <summary>
    /// Single throws when no design carries the file name, so an unknown name cannot pick a model
    /// by chance.
    /// </summary>
    private static LetterDesign ModelOf(string fileName) =>
        new[] { Model2016.Model, Model2004.Model }.Single(m => m.FileName == fileName);

    /// <summary>The built-in text, as the game carries it.</summary>
    private static string Committed(string fileName) =>
        LetterTables.Of(fileName == "data2016.txt" ? LetterModel.Ops2016 : LetterModel.Ops2004).BuiltInText;

    [Theory]
    [InlineData("data2016.txt")]
    [InlineData("data2004.txt")]
    public void The_committed_text_is_what_the_letter_design_writes(string fileName)
    {
        // Fails when the design is changed without writing the text again, or when the text is
        // edited by hand.
        Assert.Equal(LetterDataWriter.Write(ModelOf(fileName)), Committed(fileName));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_text_has_its_sections_in_order_with_their_point_counts_and_its_header_lines(
        string fileName, string sections, int lines, int[] headerLines)
    {
        var text = Committed(fileName);
        var layout = CurveTextLayout.Of(text);

        Assert.Equal(lines, text.Split('\n').Length);
        // Without a closing line break the number of split items equals the number of lines; a
        // break at the end would add an empty item, which CurveTextLayout would take for a point
        // line.
        Assert.False(text.EndsWith('\n'));
        Assert.DoesNotContain('\r', text);
        Assert.Equal(headerLines, layout.HeaderLineNumbers);
        Assert.Equal(
            sections.Split(", "),
            layout.Sections.Select(s => s.Name + " " + s.Points.Count));
    }

    [Theory]
    [InlineData("data2016.txt")]
    [InlineData("data2004.txt")]
    public void Every_value_is_a_plain_decimal_with_at_most_nine_decimals_and_every_z_is_zero(string fileName)
    {
        var points = CurveTextLayout.Of(Committed(fileName)).Sections.SelectMany(s => s.Points).ToList();

        Assert.All(points, fields =>
        {
            // The layout has already taken off the CurvePoint name, so the three fields are x, y
            // and z.
            Assert.Equal(3, fields.Length);
            Assert.All(fields, value => Assert.Matches(PlainDecimal(), value));
            Assert.Equal("0", fields[2]);
        });
    }

    [Fact]
    public void The_2016_text_opens_with_the_a_of_the_telling_rows()
    {
        // Item 0 is the header line; items 1 to 10 are two name lines with their five and three
        // points.
        var lines = Committed("data2016.txt").Split('\n')[1..11];

        Assert.Equal(
            [
                "CurveName\tA1",
                "CurvePoint0\t-2.797037\t-3.757037\t0",
                "CurvePoint1\t-1.351112\t-0.7466666\t0",
                "CurvePoint2\t0.8533325\t3.567408\t0",
                "CurvePoint3\t2.085926\t-0.8177778\t0",
                "CurvePoint4\t2.773334\t-3.733333\t0",
                "CurveName\tA2",
                "CurvePoint0\t-1.327407\t-0.7703706\t0",
                "CurvePoint1\t0.3081478\t-0.8177778\t0",
                "CurvePoint2\t2.038518\t-0.7940742\t0",
            ],
            lines);
    }

    [Fact]
    public void The_2004_text_past_its_header_lines_gives_the_telling_a_and_the_dot_of_i()
    {
        var text = Committed("data2004.txt");
        var tools = new CurveTools();

        // A1 stands after the header line in the middle of the text and i2 before it, so the two
        // lookups read from both sides of it.
        var a1 = tools.GetCurve(text, "A1").curvePoints;
        var i2 = tools.GetCurve(text, "i2").curvePoints;

        Assert.Equal(5, a1.Count);
        Assert.Equal(new System.Numerics.Vector3(-2.644732f, -4.012539f, 0), a1[0]);
        // This dot is a stroke without length: its three points are the same.
        Assert.Equal(Enumerable.Repeat(new System.Numerics.Vector3(0.04577971f, 1.407725f, 0), 3), i2);
    }

    [Theory]
    [InlineData("data2016.txt", "7 y2")]
    [InlineData("data2004.txt", "71 72 G2 Z2 q2 z2")]
    public void Every_name_of_the_model_resolves_and_the_names_of_the_other_model_alone_do_not(string fileName, string missing)
    {
        var tables = LetterTables.Of(fileName == "data2016.txt" ? LetterModel.Ops2016 : LetterModel.Ops2004);
        var (text, names) = (tables.BuiltInText, tables.CurveNames);
        var tools = new CurveTools();

        Assert.All(names.Values.SelectMany(n => n), name => Assert.NotEmpty(tools.GetCurve(text, name).curvePoints));
        // An absent name must throw, not give an empty curve. Asking the 2016 text for "7" also
        // shows that names are matched whole, since that text has 71 and 72.
        Assert.All(missing.Split(' '), name => Assert.Throws<KeyNotFoundException>(() => tools.GetCurve(text, name)));
    }

    [Theory]
    [InlineData("data2016.txt", "O1 Q1")]
    [InlineData("data2004.txt", "o1 ö1, O1 Ö1, å1 ä1, Å1 Ä1, A2 Ä2, ä3 ö3")]
    public void Repeated_sections_repeat_the_other_section_exactly(string fileName, string pairs)
    {
        var layout = CurveTextLayout.Of(Committed(fileName));

        foreach (var pair in pairs.Split(", ").Select(p => p.Split(' ')))
        {
            // Compares the text fields of each point, so the numbers must be written alike and not
            // merely be close.
            Assert.Equal(layout[pair[0]], layout[pair[1]]);
        }
    }

    [Theory]
    [InlineData(-2.797037f, "-2.797037")]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(-0.0000001f, "-0.0000001")]
    [InlineData(0.0000000001f, "0")]
    [InlineData(-0f, "0")]
    [InlineData(2.5f, "2.5")]
    [InlineData(1234567.8f, "1234567.8")]
    [InlineData(0.000123456789f, "0.000123457")]
    public void Values_are_written_without_exponent_and_with_at_most_nine_decimals(float value, string text)
    {
        // The ninth decimal is rounded, not cut: 0.000123456789 ends in 457. A value that rounds
        // away and a negative zero both give "0", without a sign.
        Assert.Equal(text, LetterDataWriter.Format(value));
    }

    [Theory]
    [InlineData("A1 5", "no stroke designed for A1")]
    [InlineData("B1 5", "B1 fits to 3 points, its section needs 5")]
    public void A_design_that_does_not_fit_its_layout_is_refused(string sections, string message)
    {
        // The design holds only B1, one straight line that fits to three points. The first case
        // therefore finds no stroke for A1, and the second asks for five points where three come
        // out.
        var model = new LetterDesign("test.txt", [new LetterDataSet(1, sections)],
            new Dictionary<string, LetterStroke> { ["B1"] = LetterStroke.From(0, 0).Line(1, 1) });

        var error = Assert.Throws<InvalidOperationException>(() => LetterDataWriter.Write(model));
        Assert.Equal("test.txt: " + message, error.Message);
    }

    /// <summary>
    /// Wants a digit before the decimal point and one to nine after it, so ".5", "+1" and "1E-05"
    /// do not match.
    /// </summary>
    [GeneratedRegex(@"^-?\d+(\.\d{1,9})?$")]
    private static partial Regex PlainDecimal();
}

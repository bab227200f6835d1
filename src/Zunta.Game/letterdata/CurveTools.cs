using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zunta.Game.LetterData;

/// <summary>
/// Reads and writes stroke curves in the curve text format and evaluates their segments.
/// A curve text is lines separated by one line feed, fields separated by one tab:
/// a header line, then per curve a name line ("CurveName", name) and its point lines
/// ("CurvePoint" and the point's index, x, y, z).
/// </summary>
public sealed class CurveTools
{
    public const string curveNamePrefix = "CurveName";
    public const string curvePointPrefix = "CurvePoint";
    public const string lineBreaker = "\n";
    public const string valueSeparator = "\t";

    /// <summary>The header line a writer puts first; readers pass over it like any unknown line.</summary>
    public const string firstLine = "ZuntaCurves (c) the Zunta developers";

    /// <summary>
    /// The number format of every curve text, whatever the machine's regional settings: a decimal
    /// point, commas to group digits, infinity written "∞". It is made here rather than taken from a
    /// culture, as the game runs without the system's culture data.
    /// </summary>
    public static readonly NumberFormatInfo numberFormat = CurveNumberFormat();

    /// <summary>What a number field may hold: white space, a sign, a decimal point, an exponent, and group separators, which are ignored.</summary>
    public const NumberStyles numberStyles = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// The curve of that name, its points gathered from every section of that name in text order.
    /// Throws <see cref="KeyNotFoundException"/> when no section has the name,
    /// <see cref="IndexOutOfRangeException"/> for a name line without a name or a point line with a
    /// missing field, and <see cref="FormatException"/> for a field that is no number.
    /// </summary>
    public ZuntaCurve GetCurve(string data, string curvename)
    {
        var curve = new ZuntaCurve { name = curvename };
        var inSection = false;
        var found = false;
        foreach (var range in data.AsSpan().Split('\n'))
        {
            var line = data.AsSpan(range);
            if (line.StartsWith(curveNamePrefix, StringComparison.Ordinal))
            {
                inSection = NameOf(data[range]) == curvename;
                found |= inSection;
            }
            if (inSection && line.StartsWith(curvePointPrefix, StringComparison.Ordinal))
            {
                curve.curvePoints.Add(ParsePoint(data[range]));
            }
        }
        return found ? curve : throw new KeyNotFoundException("Curve: " + curvename + " not found");
    }

    /// <summary>The point of one quadratic segment at t; t is not clamped, beyond 1 the parabola goes on.</summary>
    public Vector3 EvaluateBeziere(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>
    /// The text with the curve stored as its last section, replacing every old section of that name.
    /// Throws <see cref="ArgumentException"/> when the curve has no name.
    /// </summary>
    public string StoreCurve(string text, ZuntaCurve curve) =>
        AppendSection(RemoveSection(text, RequireName(curve.name)), curve);

    /// <summary>
    /// The text rewritten with one header line first, no empty lines and every section named
    /// <paramref name="curvename"/> left out (with an empty name, the sections whose name field is
    /// empty; with none, no section); it does not end with a line feed.
    /// </summary>
    public string RemoveSection(string text, string? curvename)
    {
        var result = new StringBuilder(firstLine, text.Length + firstLine.Length);
        var skipping = false;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            bool keep;
            if (line.StartsWith(curveNamePrefix, StringComparison.Ordinal))
            {
                skipping = NameOf(line) == curvename;
                keep = !skipping;
            }
            else
            {
                keep = !skipping && line != firstLine;
            }
            if (keep)
            {
                result.Append(lineBreaker).Append(line);
            }
        }
        return result.ToString();
    }

    /// <summary>The text followed by the curve's section: its name line and one line per point.</summary>
    public string AppendSection(string text, ZuntaCurve curve)
    {
        var result = new StringBuilder(text);
        result.Append(lineBreaker).Append(curveNamePrefix).Append(valueSeparator).Append(RequireName(curve.name));
        for (var k = 0; k < curve.curvePoints.Count; k++)
        {
            result.Append(lineBreaker).Append(curvePointPrefix).Append(k.ToString(CultureInfo.InvariantCulture))
                  .Append(valueSeparator).Append(FormatPoint(curve.curvePoints[k]));
        }
        return result.ToString();
    }

    /// <summary>The three numbers of a point, separated by tabs.</summary>
    public string FormatPoint(Vector3 point) =>
        FormatNumber(point.X) + valueSeparator + FormatNumber(point.Y) + valueSeparator + FormatNumber(point.Z);

    /// <summary>
    /// The general format with at most seven significant digits ("2.5", "-0.01880872", "1E-05").
    /// Negative zero is written "0", as a point on an axis should read.
    /// </summary>
    public string FormatNumber(float value) => value == 0 ? "0" : value.ToString("G7", numberFormat);

    private static NumberFormatInfo CurveNumberFormat()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.PositiveInfinitySymbol = "∞";
        format.NegativeInfinitySymbol = "-∞";
        return NumberFormatInfo.ReadOnly(format);
    }

    private static string RequireName(string? curvename) =>
        string.IsNullOrEmpty(curvename) ? throw new ArgumentException("Empty name on your curve") : curvename;

    private static string NameOf(string nameLine) => nameLine.Split('\t')[1];

    private static Vector3 ParsePoint(string pointLine)
    {
        var fields = pointLine.Split('\t');
        return new Vector3(ParseNumber(fields[1]), ParseNumber(fields[2]), ParseNumber(fields[3]));
    }

    private static float ParseNumber(string field) =>
        float.Parse(field, numberStyles, numberFormat);
}

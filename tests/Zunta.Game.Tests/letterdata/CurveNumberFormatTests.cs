/*
 * Compares CurveTools.numberFormat with the en-US culture, for parsing and for writing, so en-US
 * itself supplies the expected results instead of fixed strings. The base class makes Finnish the
 * current culture, so a call that fell back on it would show up as a difference.
 */
using System.Globalization;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

/// <summary>
/// The curve texts' own number format reads and writes numbers exactly as the en-US culture of the
/// system's culture data does, which the game does without.
/// </summary>
public sealed class CurveNumberFormatTests : FinnishCulture
{
    private static readonly CultureInfo unitedStates = CultureInfo.GetCultureInfo("en-US");

    [Theory]
    [InlineData("1,5")]
    [InlineData(" -2.5 ")]
    [InlineData("+2.5e1")]
    [InlineData("-.5")]
    [InlineData("1,000.25")]
    [InlineData("1E-05")]
    [InlineData("∞")]
    [InlineData("-∞")]
    [InlineData("Infinity")]
    [InlineData("NaN")]
    [InlineData("1.2.3")]
    [InlineData("1 5")]
    [InlineData("$1")]
    [InlineData("(1)")]
    [InlineData("1%")]
    [InlineData("1,5e2")]
    [InlineData("")]
    public void A_field_reads_as_the_en_US_culture_reads_it(string field)
    {
        // A failed TryParse leaves 0 in its out value, so the values can be compared for refused
        // fields too.
        var expected = float.TryParse(field, CurveTools.numberStyles, unitedStates, out var theirs);
        var read = float.TryParse(field, CurveTools.numberStyles, CurveTools.numberFormat, out var ours);

        Assert.Equal(expected, read);
        Assert.Equal(theirs, ours);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(-0.01880872f)]
    [InlineData(1e-5f)]
    [InlineData(123456789f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_number_is_written_as_the_en_US_culture_writes_it(float value)
    {
        // FormatNumber keeps seven significant digits, so 123456789 becomes 1.234568E+08, while
        // the plain ToString in the next check writes the shortest text that reads back to the
        // same float.
        Assert.Equal(value.ToString("G7", unitedStates), new CurveTools().FormatNumber(value));
        Assert.Equal(value.ToString(unitedStates), value.ToString(CurveTools.numberFormat));
    }
}

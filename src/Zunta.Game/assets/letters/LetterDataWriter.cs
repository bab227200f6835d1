using System.Globalization;
using Zunta.Game.LetterData;

namespace Zunta.Game.Assets;

/// <summary>
/// Writes a letter model as its built-in curve text: each data set opens with its header lines, then
/// each section is its name line and point lines; lines are joined by a line feed and the text does
/// not end with one. Values have at most nine digits after the decimal point and never an exponent.
/// </summary>
public static class LetterDataWriter
{
    public static string Write(LetterDesign model)
    {
        var lines = new List<string>();
        foreach (var set in model.Sets)
        {
            lines.AddRange(Enumerable.Repeat(CurveTools.firstLine, set.HeaderLines));
            foreach (var (name, count) in set.Entries)
            {
                if (!model.Strokes.TryGetValue(name, out var stroke))
                {
                    throw new InvalidOperationException($"{model.FileName}: no stroke designed for {name}");
                }
                var points = StrokeFitter.Fit(stroke);
                if (points.Count != count)
                {
                    throw new InvalidOperationException(
                        $"{model.FileName}: {name} fits to {points.Count} points, its section needs {count}");
                }
                lines.Add(CurveTools.curveNamePrefix + CurveTools.valueSeparator + name);
                lines.AddRange(points.Select((p, i) => CurveTools.curvePointPrefix + i.ToString(CultureInfo.InvariantCulture)
                    + string.Join(CurveTools.valueSeparator, "", Format(p.X), Format(p.Y), Format(p.Z))));
            }
        }
        return string.Join(CurveTools.lineBreaker, lines);
    }

    /// <summary>The shortest text that reads back as the same single-precision value, in plain
    /// decimals.</summary>
    public static string Format(float value)
    {
        if (value == 0)
        {
            return "0";
        }
        var text = value.ToString(CultureInfo.InvariantCulture);
        var point = text.IndexOf('.');
        if (text.Contains('E') || (point >= 0 && text.Length - point - 1 > 9))
        {
            text = ((double)value).ToString("0.#########", CultureInfo.InvariantCulture);
        }
        return text == "-0" ? "0" : text;
    }
}

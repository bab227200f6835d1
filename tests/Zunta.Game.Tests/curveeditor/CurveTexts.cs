using System.Numerics;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.CurveEditor;

/// <summary>Curve texts for the editor's tests, written by the curve writer.</summary>
internal static class CurveTexts
{
    /// <summary>The curve of that name with its points along a line: point k of curve c at (k, c, 0), c counted from 1.</summary>
    public static ZuntaCurve Curve(string name, int pointCount, int c = 1) =>
        new() { name = name, curvePoints = [.. Enumerable.Range(0, pointCount).Select(k => new Vector3(k, c, 0))] };

    /// <summary>A text holding the curves in this order, each with its point count.</summary>
    public static string Of(params (string Name, int Points)[] curves)
    {
        var tools = new CurveTools();
        var text = "";
        for (var c = 0; c < curves.Length; c++)
        {
            text = tools.StoreCurve(text, Curve(curves[c].Name, curves[c].Points, c + 1));
        }
        return text;
    }

    public static string Lines(params string[] lines) => string.Join("\n", lines);

    /// <summary>The names of the text's name lines, in text order.</summary>
    public static IReadOnlyList<string> Names(string text) =>
        [.. text.Split('\n').Where(line => line.StartsWith("CurveName", StringComparison.Ordinal)).Select(line => line.Split('\t')[1])];
}

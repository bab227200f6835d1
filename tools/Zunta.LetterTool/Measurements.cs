using System.Globalization;
using Zunta.Game.Assets;

namespace Zunta.LetterTool;

/// <summary>
/// The figures a sheet cannot show: for every stroke of a model, its worst deviation from its
/// intended curve and its sharpest turn at a smooth join, marked where they pass the limits.
/// </summary>
internal static class Measurements
{
    private static IReadOnlyDictionary<string, StrokeFigures> Of(LetterDesign model) =>
        model.Strokes.ToDictionary(s => s.Key, s => StrokeMeasure.Of(s.Value));

    /// <summary>Prints one line a stroke, in the model's text order; true when every stroke is within
    /// the limits.</summary>
    public static bool Print(LetterDesign model, TextWriter output)
    {
        var figures = Of(model);
        output.WriteLine($"{model.FileName}: stroke, worst deviation, sharpest turn (limits {Percent(StrokeFitter.MaxDeviation)}, {Degrees(StrokeFitter.MaxTurnDegrees)})");
        foreach (var name in model.Sets.SelectMany(s => s.Entries).Select(e => e.Name))
        {
            var stroke = figures[name];
            output.WriteLine($"{name,-4} {Percent(stroke.WorstDeviation),7} {Degrees(stroke.SharpestTurnDegrees),7}{(stroke.WithinLimits ? "" : "  over the limits")}");
        }
        return figures.Values.All(f => f.WithinLimits);
    }

    public static string Percent(double share) => (share * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    public static string Degrees(double degrees) => degrees.ToString("0.0", CultureInfo.InvariantCulture) + "°";
}

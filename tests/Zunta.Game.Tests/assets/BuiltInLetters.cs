/*
 * Gives the shape tests the built-in letters as points: a model and a character pick a list of
 * curve names, LetterStrokes.Read turns those names and the model's curve text into strokes, and
 * Drawn samples the strokes into points whose extent Span measures. The data comes from one
 * GameSettings instance shared by the whole class.
 */
using System.Numerics;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.Assets;

/// <summary>The strokes of the built-in letter models, by model ("2016" or "2004") and character.</summary>
internal static class BuiltInLetters
{
    private static readonly GameSettings settings = new();

    public static IReadOnlyList<string> Characters => [.. settings.curvenames2016.Keys];

    /// <summary>
    /// Any model other than "2016" reads the 2004 table, so a mistyped model is not refused.
    /// </summary>
    public static IReadOnlyList<string> CurveNames(string model, string character) =>
        model == "2016" ? settings.curvenames2016[character] : settings.curvenames2004[character];

    public static IReadOnlyList<IReadOnlyList<Vector3>> Strokes(string model, string character) =>
        model == "2016"
            ? LetterStrokes.Read(settings.data2016, settings.curvenames2016[character])
            : LetterStrokes.Read(settings.data2004, settings.curvenames2004[character]);

    /// <summary>Points along the drawn strokes, 0.02 apart in t.</summary>
    public static IReadOnlyList<Vector2> Drawn(IEnumerable<IReadOnlyList<Vector3>> strokes) =>
        [.. strokes.SelectMany(stroke => LetterStrokes.Sample(stroke, 0.02f))];

    public static (float Min, float Max) Span(IEnumerable<Vector2> points, Func<Vector2, float> axis) =>
        (points.Min(axis), points.Max(axis));
}

using System.Numerics;
using Zunta.Game.LetterData;

namespace Zunta.Game.Assets;

/// <summary>The strokes of a character, read from a curve text, and points sampled along them.</summary>
public static class LetterStrokes
{
    /// <summary>The control points of each named curve of the text, in the order of the names.</summary>
    public static IReadOnlyList<IReadOnlyList<Vector3>> Read(string data, IEnumerable<string> curveNames)
    {
        var tools = new CurveTools();
        return [.. curveNames.Select(name => (IReadOnlyList<Vector3>)tools.GetCurve(data, name).curvePoints)];
    }

    /// <summary>Points along the stroke's segments, <paramref name="step"/> apart in t, both ends
    /// of every segment included.</summary>
    public static IReadOnlyList<Vector2> Sample(IReadOnlyList<Vector3> curvePoints, float step)
    {
        var tools = new CurveTools();
        var samples = new List<Vector2> { Flat(curvePoints[0]) };
        var steps = (int)MathF.Ceiling(1 / step - 1e-4f);
        for (var i = 0; i + 2 < curvePoints.Count; i += 2)
        {
            for (var k = 1; k <= steps; k++)
            {
                var t = Math.Min(1, k * step);
                samples.Add(Flat(tools.EvaluateBeziere(curvePoints[i], curvePoints[i + 1], curvePoints[i + 2], t)));
            }
        }
        return samples;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

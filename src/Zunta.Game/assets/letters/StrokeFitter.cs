using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>
/// Turns a designed stroke into the control points of its quadratic chain. Every piece starts on a
/// segment boundary, so a corner between pieces is always a segment end. A straight segment has its
/// control point halfway; an arc is cut into equal sub-arcs of at most 90 degrees, each with its
/// control point where the tangents at its ends meet.
/// </summary>
public static class StrokeFitter
{
    public const double MaxSubArcDegrees = 90;

    public static IReadOnlyList<Vector3> Fit(LetterStroke stroke)
    {
        var points = new List<Vector2> { stroke.Start };
        foreach (var piece in stroke.Pieces)
        {
            if (piece.Segments < 1)
            {
                throw new ArgumentException($"a stroke piece needs at least one segment: {piece}");
            }
            var from = points[^1];
            switch (piece)
            {
                case LinePiece line:
                    AddLine(points, from, line);
                    break;
                case ArcPiece arc:
                    AddArc(points, from, arc);
                    break;
                case ExplicitPiece given:
                    points.AddRange(given.Points);
                    break;
            }
        }
        return [.. points.Select(p => new Vector3(p, 0))];
    }

    private static void AddLine(List<Vector2> points, Vector2 from, LinePiece line)
    {
        for (var i = 0; i < line.Segments; i++)
        {
            points.Add(Lerp(from, line.To, (i + 0.5) / line.Segments));
            points.Add(i + 1 == line.Segments ? line.To : Lerp(from, line.To, (i + 1.0) / line.Segments));
        }
    }

    private static void AddArc(List<Vector2> points, Vector2 from, ArcPiece arc)
    {
        var step = arc.SweepDegrees / arc.Segments;
        if (Math.Abs(step) > MaxSubArcDegrees)
        {
            throw new ArgumentException(
                $"an arc of {arc.SweepDegrees} degrees needs more than {arc.Segments} segments");
        }
        // The ellipse is a circle stretched vertically by the aspect: work on the circle, stretch back.
        double cx = arc.Center.X, cy = arc.Center.Y, aspect = arc.Aspect;
        double dx = from.X - cx, dy = (from.Y - cy) / aspect;
        var radius = Math.Sqrt(dx * dx + dy * dy);
        var start = Math.Atan2(dy, dx);
        var half = step * Math.PI / 360;
        var reach = radius / Math.Cos(half);
        for (var i = 0; i < arc.Segments; i++)
        {
            var middle = start + (2 * i + 1) * half;
            var end = start + (2 * i + 2) * half;
            points.Add(new Vector2((float)(cx + reach * Math.Cos(middle)), (float)(cy + aspect * reach * Math.Sin(middle))));
            points.Add(new Vector2((float)(cx + radius * Math.Cos(end)), (float)(cy + aspect * radius * Math.Sin(end))));
        }
    }

    private static Vector2 Lerp(Vector2 a, Vector2 b, double t) =>
        new((float)(a.X + (b.X - a.X) * t), (float)(a.Y + (b.Y - a.Y) * t));
}

using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>
/// The frame of an arc piece: its ellipse seen as the unit circle it is stretched from. A point of
/// the frame is an angle and a radius (1 on the ellipse); the arc starts where the stroke stands.
/// Deviations measured here are radial deviations in the arc's own axes.
/// </summary>
internal readonly record struct ArcFrame(Vector2 Center, double Radius, double Aspect, double StartAngle, double Step)
{
    public static ArcFrame Of(Vector2 from, ArcPiece arc)
    {
        double dx = from.X - arc.Center.X, dy = (from.Y - arc.Center.Y) / arc.Aspect;
        return new ArcFrame(arc.Center, Math.Sqrt(dx * dx + dy * dy), arc.Aspect, Math.Atan2(dy, dx),
            arc.SweepDegrees * Math.PI / 180 / arc.Segments);
    }

    /// <summary>The angle of the join between segment <paramref name="join"/> - 1 and
    /// <paramref name="join"/>, from 0 (the arc's start) to the number of segments (its end).</summary>
    public double JoinAngle(int join) => StartAngle + join * Step;

    public (double X, double Y) ToCircle(Vector2 point) =>
        ((point.X - Center.X) / Radius, (point.Y - Center.Y) / (Radius * Aspect));

    public Vector2 FromCircle(double x, double y) =>
        new((float)(Center.X + Radius * x), (float)(Center.Y + Radius * Aspect * y));

    /// <summary>The way the ellipse runs at an angle, in the letter plane, the way the arc goes.</summary>
    public Vector2 Tangent(double angle)
    {
        var way = Math.Sign(Step);
        return Vector2.Normalize(new Vector2((float)(-way * Math.Sin(angle)), (float)(way * Aspect * Math.Cos(angle))));
    }
}

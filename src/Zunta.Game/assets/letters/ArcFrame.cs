using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>
/// The frame of an arc piece: its ellipse seen as the unit circle it is stretched from. A point of
/// the frame is an angle and a radius (1 on the ellipse); the arc starts where the stroke stands and
/// turns by <see cref="Sweep"/> radians. Deviations measured here are radial deviations in the arc's
/// own axes.
/// </summary>
internal readonly record struct ArcFrame(Vector2 Center, double Radius, double Aspect, double StartAngle, double Sweep)
{
    public static ArcFrame Of(Vector2 from, ArcPiece arc)
    {
        double dx = from.X - arc.Center.X, dy = (from.Y - arc.Center.Y) / arc.Aspect;
        return new ArcFrame(arc.Center, Math.Sqrt(dx * dx + dy * dy), arc.Aspect, Math.Atan2(dy, dx), arc.SweepDegrees * Math.PI / 180);
    }

    public double EndAngle => StartAngle + Sweep;

    /// <summary>1 where the arc runs anticlockwise, -1 where it runs clockwise.</summary>
    public int Way => Math.Sign(Sweep);

    public (double X, double Y) ToCircle(Vector2 point) =>
        ((point.X - Center.X) / Radius, (point.Y - Center.Y) / (Radius * Aspect));

    public Vector2 FromCircle(double x, double y) =>
        new((float)(Center.X + Radius * x), (float)(Center.Y + Radius * Aspect * y));

    /// <summary>The point of the ellipse at an angle.</summary>
    public Vector2 At(double angle) => FromCircle(Math.Cos(angle), Math.Sin(angle));

    /// <summary>The way the ellipse runs at an angle, in the letter plane, the way the arc goes.</summary>
    public Vector2 Tangent(double angle) =>
        Vector2.Normalize(new Vector2((float)(-Way * Math.Sin(angle)), (float)(Way * Aspect * Math.Cos(angle))));
}

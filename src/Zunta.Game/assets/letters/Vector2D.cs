namespace Zunta.Game.Assets;

/// <summary>A point or direction of the plane in double precision, for fitting.</summary>
internal readonly record struct Vector2D(double X, double Y)
{
    public double Length => Math.Sqrt(X * X + Y * Y);

    public static Vector2D Polar(double angle, double radius) => new(radius * Math.Cos(angle), radius * Math.Sin(angle));

    public double Dot(Vector2D other) => X * other.X + Y * other.Y;

    public static Vector2D operator +(Vector2D a, Vector2D b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2D operator -(Vector2D a, Vector2D b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2D operator *(double s, Vector2D a) => new(s * a.X, s * a.Y);

    /// <summary>Where the line through <paramref name="p"/> along <paramref name="u"/> meets the
    /// line through <paramref name="q"/> along <paramref name="v"/>.</summary>
    public static Vector2D Meet(Vector2D p, Vector2D u, Vector2D q, Vector2D v)
    {
        var cross = u.X * v.Y - u.Y * v.X;
        var along = ((q.X - p.X) * v.Y - (q.Y - p.Y) * v.X) / cross;
        return p + along * u;
    }

    public static Vector2D Bezier(Vector2D p0, Vector2D p1, Vector2D p2, double t) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;
}

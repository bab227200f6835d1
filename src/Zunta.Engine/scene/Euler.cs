using System.Numerics;

namespace Zunta.Engine;

/// <summary>Conversions between rotations and Euler angles in degrees, applied z first, then x, then y.</summary>
public static class Euler
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegreesToRadians)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegreesToRadians)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegreesToRadians);

    /// <summary>The angles of a rotation, each in [0, 360); at x = ±90 degrees the turn about z is taken as 0.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var ex = Vector3.Transform(Vector3.UnitX, rotation);
        var ey = Vector3.Transform(Vector3.UnitY, rotation);
        var ez = Vector3.Transform(Vector3.UnitZ, rotation);
        var sinX = Math.Clamp(-ez.Y, -1f, 1f);
        float x = MathF.Asin(sinX), y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(ez.X, ez.Z);
            z = MathF.Atan2(ex.Y, ey.Y);
        }
        else
        {
            y = MathF.Atan2(-ex.Z, ex.X);
            z = 0;
        }
        return new Vector3(Wrap(x), Wrap(y), Wrap(z));
    }

    private static float Wrap(float radians)
    {
        var degrees = radians / DegreesToRadians;
        degrees %= 360f;
        if (degrees < 0)
        {
            degrees += 360f;
        }
        return degrees >= 359.9999f ? 0 : degrees;
    }
}

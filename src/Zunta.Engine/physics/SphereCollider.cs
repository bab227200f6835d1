/*
 * Casts rays against a ball directly in world space, solving a quadratic for the nearer crossing.
 */
using System.Numerics;

namespace Zunta.Engine;

/// <summary>A ball around a local centre; its world radius is the radius times the largest scale of the object.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public override float? Intersect(Ray ray)
    {
        var radius = WorldRadius;
        var toOrigin = ray.Origin - WorldCenter;
        var c = toOrigin.LengthSquared() - radius * radius;
        // The origin is inside the ball or on its surface, which counts as no hit.
        if (c <= 0)
        {
            return null;
        }
        // This short form of the quadratic needs a unit-length direction. With radius 0.5 and a
        // centre 5 ahead, c = 24.75, b = -5 and the discriminant is 0.25, giving 4.5.
        var b = Vector3.Dot(toOrigin, ray.Direction);
        var discriminant = b * b - c;
        // A positive b means the ray points away from the centre; a negative discriminant means
        // its line passes the ball by.
        if (b > 0 || discriminant < 0)
        {
            return null;
        }
        return -b - MathF.Sqrt(discriminant);
    }
}

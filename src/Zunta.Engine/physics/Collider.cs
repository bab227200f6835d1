using System.Numerics;

namespace Zunta.Engine;

/// <summary>A shape that ray casts can hit; it belongs to its object's layer.</summary>
public abstract class Collider : Component
{
    /// <summary>The centre of the shape in world space, where a tap aims.</summary>
    public abstract Vector3 WorldCenter { get; }

    /// <summary>
    /// The distance along <paramref name="ray"/> at which it enters the shape, or none when it
    /// misses or starts inside it.
    /// </summary>
    public abstract float? Intersect(Ray ray);

    /// <summary>The ray in this object's local space; a distance along it equals the world distance.</summary>
    protected (Vector3 Origin, Vector3 Direction) ToLocal(Ray ray)
    {
        var toLocal = Transform.WorldToLocal;
        return (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
    }
}

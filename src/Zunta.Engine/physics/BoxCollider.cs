/*
 * Casts rays against a box by carrying the ray into local space and clipping it against three
 * pairs of parallel faces, one pair per axis.
 */
using System.Numerics;

namespace Zunta.Engine;

/// <summary>A box in the object's local space (so it turns and scales with the object).</summary>
public sealed class BoxCollider : Collider
{
    private static readonly float[] corner = [-0.5f, 0.5f];

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The box's eight corners in world space, as its object stands now.</summary>
    public IEnumerable<Vector3> WorldCorners() =>
        from x in corner from y in corner from z in corner select Transform.TransformPoint(Center + Size * new Vector3(x, y, z));

    public override float? Intersect(Ray ray)
    {
        var (origin, direction) = ToLocal(ray);
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        // The span of ray parameters inside every slab so far; each axis can only narrow it. For a
        // unit box at the origin and a ray from z = -5 along +z, the z slab gives 4.5 to 5.5, so
        // the result is 4.5.
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // A ray parallel to this slab would divide by almost zero; it misses if it starts
            // outside the slab, otherwise the axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return null;
                }
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }
        // A negative entry means the ray starts inside the box or the box lies behind it.
        return near <= far && near >= 0 ? near : null;
    }
}

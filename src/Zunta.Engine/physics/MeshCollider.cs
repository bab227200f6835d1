/*
 * Casts rays against a triangle mesh by testing every triangle in local space and keeping the
 * smallest distance. Intersect and WorldCenter both take their mesh from Shape, which is looked up
 * again on each use, so a changed mesh counts at once. With no mesh there is nothing to hit, and
 * the centre falls back to the object's position.
 */
using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// The triangles of a mesh in the object's local space, hit from either side. Without a mesh of
/// its own it uses the mesh of the object's mesh holder.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    private Mesh? Shape => Mesh ?? Object.GetComponent<MeshHolder>()?.Mesh;

    public override Vector3 WorldCenter
    {
        get
        {
            var vertices = Shape?.Vertices ?? [];
            if (vertices.Length == 0)
            {
                return Transform.Position;
            }
            // The middle of the local bounding box, not the average of the vertices, so densely
            // divided areas do not pull it to their side.
            var (min, max) = (vertices[0], vertices[0]);
            foreach (var v in vertices)
            {
                (min, max) = (Vector3.Min(min, v), Vector3.Max(max, v));
            }
            return Transform.TransformPoint((min + max) / 2);
        }
    }

    public override float? Intersect(Ray ray)
    {
        if (Shape is not { } mesh)
        {
            return null;
        }
        var (origin, direction) = ToLocal(ray);
        float? nearest = null;
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        // Three indices make one triangle; one or two left over at the end are ignored.
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (HitTriangle(origin, direction, vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]) is { } t
                && (nearest is null || t < nearest))
            {
                nearest = t;
            }
        }
        return nearest;
    }

    /// <summary>
    /// Solves for the distance t and the weights u and v of the edges from a; the point lies in the
    /// triangle when u &gt;= 0, v &gt;= 0 and u + v &lt;= 1.
    /// </summary>
    private static float? HitTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var edge1 = b - a;
        var edge2 = c - a;
        var p = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, p);
        // Near zero the ray runs parallel to the triangle or the triangle has no area. Taking the
        // absolute value lets both windings be hit.
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return null;
        }
        var inverse = 1 / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0 || u > 1)
        {
            return null;
        }
        var q = Vector3.Cross(s, edge1);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0 || u + v > 1)
        {
            return null;
        }
        var t = Vector3.Dot(edge2, q) * inverse;
        return t >= 0 ? t : null;
    }
}

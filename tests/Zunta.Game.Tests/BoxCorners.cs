using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tests;

public static class BoxCorners
{
    /// <summary>The eight corners of a box collider in world space.</summary>
    public static IEnumerable<Vector3> Of(BoxCollider box) =>
        from x in new[] { -0.5f, 0.5f }
        from y in new[] { -0.5f, 0.5f }
        from z in new[] { -0.5f, 0.5f }
        select box.Transform.TransformPoint(box.Center + box.Size * new Vector3(x, y, z));
}

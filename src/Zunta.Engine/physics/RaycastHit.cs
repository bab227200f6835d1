using System.Numerics;

namespace Zunta.Engine;

/// <summary>Where a ray met a collider: the collider, the world point and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;
}

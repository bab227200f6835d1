namespace Zunta.Engine;

/// <summary>Ray casts against colliders: the nearest hit on the layers of a mask wins.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static bool InMask(int layer, int layerMask) => (layerMask & (1 << layer)) != 0;

    /// <summary>The nearest hit of <paramref name="ray"/> within <paramref name="maxDistance"/> among enabled colliders of active objects on the mask's layers.</summary>
    public static RaycastHit? Raycast(IEnumerable<Collider> colliders, Ray ray, float maxDistance, int layerMask)
    {
        Collider? nearest = null;
        var nearestDistance = maxDistance;
        foreach (var collider in colliders)
        {
            if (!collider.Enabled || !InMask(collider.Object.Layer, layerMask) || !collider.Object.ActiveInHierarchy)
            {
                continue;
            }
            if (collider.Intersect(ray) is { } distance && distance <= maxDistance && (nearest is null || distance < nearestDistance))
            {
                nearest = collider;
                nearestDistance = distance;
            }
        }
        return nearest is null ? null : new RaycastHit(nearest, ray.PointAt(nearestDistance), nearestDistance);
    }
}

using System.Numerics;

namespace Zunta.Desktop.Window;

/// <summary>
/// What <see cref="FeatheredGeometry"/> works in and writes its vertices into, kept from one
/// build to the next, so that a shape made again every frame (the tip of ink being drawn) makes
/// no garbage. The vertices of one build hold until the next build in the same room.
/// </summary>
public sealed class FeatherRoom
{
    private FeatherVertex[] vertices = [];

    internal Dictionary<(long, long, long), int> FirstAtPlace { get; } = [];

    internal List<int> Places { get; } = [];

    internal List<int> Kept { get; } = [];

    internal Dictionary<(int, int), (int Count, int First, int Second)> Edges { get; } = [];

    internal List<(int From, int To, Vector3 Outward)> Outline { get; } = [];

    internal Dictionary<int, (Vector3 Sum, int Edges)> OutwardAt { get; } = [];

    /// <summary>Empties the room for the next build.</summary>
    internal void Clear()
    {
        FirstAtPlace.Clear();
        Places.Clear();
        Kept.Clear();
        Edges.Clear();
        Outline.Clear();
        OutwardAt.Clear();
    }

    /// <summary>Room for so many vertices, grown by doubling when it is too small.</summary>
    internal Span<FeatherVertex> Vertices(int count)
    {
        if (vertices.Length < count)
        {
            vertices = new FeatherVertex[Math.Max(count, 2 * vertices.Length)];
        }
        return vertices.AsSpan(0, count);
    }
}

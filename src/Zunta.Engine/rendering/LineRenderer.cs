using System.Numerics;

namespace Zunta.Engine;

/// <summary>A polyline drawn as a strip whose width runs from <see cref="StartWidth"/> to <see cref="EndWidth"/>.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = [];

    public float StartWidth { get; set => Looks.Set(ref field, value); } = 0.1f;

    public float EndWidth { get; set => Looks.Set(ref field, value); } = 0.1f;

    /// <summary>True: the positions are world points; false: points in the object's local space.</summary>
    public bool UseWorldSpace { get; set => Looks.Set(ref field, value); } = true;

    /// <summary>The number of positions; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int PositionCount
    {
        get => positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != positions.Length)
            {
                Array.Resize(ref positions, value);
                Looks.Changed();
            }
        }
    }

    public ReadOnlySpan<Vector3> Positions => positions;

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => Looks.Set(ref positions[index], position);

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        if (!points.SequenceEqual(positions))
        {
            positions = points.ToArray();
            Looks.Changed();
        }
    }

    /// <summary>The positions as world points, whichever space they are kept in.</summary>
    public IEnumerable<Vector3> WorldPositions()
    {
        if (UseWorldSpace)
        {
            return positions;
        }
        var toWorld = Transform.LocalToWorld;
        return positions.Select(p => Vector3.Transform(p, toWorld));
    }
}

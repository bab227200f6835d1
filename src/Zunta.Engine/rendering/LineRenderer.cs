using System.Numerics;

namespace Zunta.Engine;

/// <summary>A polyline drawn as a strip whose width runs from <see cref="StartWidth"/> to <see cref="EndWidth"/>.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Room for the positions, the first <see cref="PositionCount"/> of them in use and the rest at
    /// the origin. It grows by doubling, so that ink growing a point at a time does not copy all
    /// of its points for each one.
    /// </summary>
    private Vector3[] positions = [];
    private int count;

    public float StartWidth { get; set => Looks.Set(ref field, value); } = 0.1f;

    public float EndWidth { get; set => Looks.Set(ref field, value); } = 0.1f;

    /// <summary>True: the positions are world points; false: points in the object's local space.</summary>
    public bool UseWorldSpace { get; set => Looks.Set(ref field, value); } = true;

    /// <summary>The number of positions; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == count)
            {
                return;
            }
            if (value > positions.Length)
            {
                Array.Resize(ref positions, Math.Max(value, 2 * positions.Length));
            }
            else if (value < count)
            {
                Array.Clear(positions, value, count - value);
            }
            count = value;
            Looks.Changed();
        }
    }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, count);

    public Vector3 GetPosition(int index) => Positions[index];

    public void SetPosition(int index, Vector3 position) => Looks.Set(ref positions.AsSpan(0, count)[index], position);

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        if (points.SequenceEqual(Positions))
        {
            return;
        }
        if (points.Length > positions.Length)
        {
            positions = points.ToArray();
        }
        else
        {
            points.CopyTo(positions);
            if (points.Length < count)
            {
                Array.Clear(positions, points.Length, count - points.Length);
            }
        }
        count = points.Length;
        Looks.Changed();
    }

    /// <summary>The positions as world points, whichever space they are kept in, written to the start of <paramref name="into"/>.</summary>
    public void WorldPositions(Span<Vector3> into)
    {
        if (UseWorldSpace)
        {
            Positions.CopyTo(into);
            return;
        }
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
        {
            into[i] = Vector3.Transform(positions[i], toWorld);
        }
    }
}

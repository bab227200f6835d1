using System.Numerics;

namespace Zunta.Game.Tracing;

/// <summary>Where a stroke's direction arrow lies: from its tail, <see cref="Length"/> units along <see cref="Direction"/>.</summary>
public readonly record struct StrokeArrow(Vector3 Tail, Vector3 Direction)
{
    public const float Length = 1.3f;

    /// <summary>Half the width of the arrow's head, the widest part of it.</summary>
    public const float HalfWidth = 0.3f;

    public Vector3 Head => Tail + Direction * Length;

    /// <summary>Points along the arrow's axis from tail to head, each the middle of a piece at most <see cref="HalfWidth"/> wide.</summary>
    public IEnumerable<Vector3> Axis()
    {
        for (var i = 0; i <= 4; i++)
        {
            yield return Tail + Direction * (Length * i / 4);
        }
    }
}

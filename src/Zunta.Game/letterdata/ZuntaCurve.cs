using System.Numerics;

namespace Zunta.Game.LetterData;

/// <summary>
/// A named stroke curve: a chain of quadratic Bezier segments. Segment i runs from point 2i over
/// the control point 2i + 1 to point 2i + 2, so consecutive segments share their joining point.
/// </summary>
public sealed class ZuntaCurve
{
    public string? name;

    public List<Vector3> curvePoints = [];

    /// <summary>The number of complete segments; with an even count the last point belongs to none.</summary>
    public int GetAmountOfLines() => (int)((curvePoints.Count - 1) * 0.5f);
}

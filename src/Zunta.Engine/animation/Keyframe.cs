namespace Zunta.Engine;

/// <summary>
/// One key of a <see cref="FloatCurve"/>: the value at a time, and the slopes (value per second)
/// with which the curve arrives at the key and leaves it.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// The offset of a punch tween: the value springs out by up to the amount, swings back past rest
/// and settles, as a sine of <see cref="Oscillations"/> full swings damped linearly to nothing.
/// It is exactly 0 at the start and from the end of the duration on.
/// </summary>
public static class PunchCurve
{
    public const int Oscillations = 2;

    /// <summary>The share of the amount (from -1 to 1) that is applied at that time of the punch.</summary>
    public static float Factor(float duration, float elapsed)
    {
        if (elapsed <= 0 || elapsed >= duration)
            return 0;
        var progress = elapsed / duration;
        return (1 - progress) * MathF.Sin(2 * MathF.PI * Oscillations * progress);
    }

    public static float Offset(float amount, float duration, float elapsed) => amount * Factor(duration, elapsed);

    public static Vector3 Offset(Vector3 amount, float duration, float elapsed) => amount * Factor(duration, elapsed);
}

using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// The offset of a punch tween: the value springs out by the amount, swings back past rest and
/// settles, as a sine of <see cref="Oscillations"/> full swings damped by the square of the time
/// left. Each swing is about half the one before or less, so the pulse has come to rest well
/// before its time is up instead of swinging on in ever smaller steps to its end.
/// It is exactly 0 at the start and from the end of the duration on.
/// </summary>
public static class PunchCurve
{
    public const int Oscillations = 2;

    /// <summary>The top of the first swing before it is scaled to the amount: the largest value of (1 - p)² sin(4πp), near p = 0.111.</summary>
    private const float FirstSwing = 0.7781225f;

    /// <summary>The share of the amount (from -1 to 1) that is applied at that time of the punch.</summary>
    public static float Factor(float duration, float elapsed)
    {
        if (elapsed <= 0 || elapsed >= duration)
            return 0;
        var progress = elapsed / duration;
        var left = 1 - progress;
        return left * left * MathF.Sin(2 * MathF.PI * Oscillations * progress) / FirstSwing;
    }

    public static float Offset(float amount, float duration, float elapsed) => amount * Factor(duration, elapsed);

    public static Vector3 Offset(Vector3 amount, float duration, float elapsed) => amount * Factor(duration, elapsed);
}

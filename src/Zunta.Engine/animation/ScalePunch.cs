using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// A running punch of its object's local scale (see <see cref="Tweens.PunchScale"/>). The resting
/// scale is taken in the punch's first frame; a new punch while one runs keeps the same resting
/// scale, and the last frame puts the object back on it exactly. A punch never takes an axis
/// through zero: a flat button turned inside out would put what stands in front of it behind it,
/// so where the swing would go that far the axis stops at <see cref="SmallestShare"/> of its
/// resting size.
/// </summary>
public sealed class ScalePunch : Component
{
    /// <summary>The least part of its resting size an axis is shrunk to, on the resting size's side of zero.</summary>
    public const float SmallestShare = 0.1f;

    private Vector3 amount;
    private Vector3 resting;
    private float duration;
    private float elapsed;
    private bool hasResting;

    public bool IsRunning { get; private set; }

    internal void Begin(Vector3 punchAmount, float punchDuration)
    {
        amount = punchAmount;
        duration = punchDuration;
        elapsed = 0;
        hasResting &= IsRunning;
        IsRunning = true;
    }

    protected override void Update()
    {
        if (!IsRunning)
        {
            return;
        }
        if (!hasResting)
        {
            resting = Transform.LocalScale;
            hasResting = true;
        }
        elapsed += Time.DeltaTime;
        if (elapsed >= duration)
        {
            Transform.LocalScale = resting;
            IsRunning = false;
            hasResting = false;
            return;
        }
        var swung = resting + PunchCurve.Offset(amount, duration, elapsed);
        Transform.LocalScale = new Vector3(Kept(resting.X, swung.X), Kept(resting.Y, swung.Y), Kept(resting.Z, swung.Z));
    }

    /// <summary>The swung size of an axis, but no nearer zero than <see cref="SmallestShare"/> of its resting size.</summary>
    private static float Kept(float rest, float swung) =>
        rest > 0 ? MathF.Max(swung, rest * SmallestShare)
        : rest < 0 ? MathF.Min(swung, rest * SmallestShare)
        : swung;
}

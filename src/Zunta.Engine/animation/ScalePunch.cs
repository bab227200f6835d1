using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// A running punch of its object's local scale (see <see cref="Tweens.PunchScale"/>). The resting
/// scale is taken in the punch's first frame; a new punch while one runs keeps the same resting
/// scale, and the last frame puts the object back on it exactly.
/// </summary>
public sealed class ScalePunch : Component
{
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
        Transform.LocalScale = resting + PunchCurve.Offset(amount, duration, elapsed);
    }
}

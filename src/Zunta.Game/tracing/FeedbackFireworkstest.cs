using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Tracing;

/// <summary>A developer's button that fires the reward effects at the world origin, to judge them without tracing.</summary>
public sealed class FeedbackFireworkstest : Component
{
    public Template? Burst;

    public Template? Burst_sharp;

    public Template? Shockwave;

    public Template? Flash02;

    protected override void OnDebugGui()
    {
        if (!DebugGui.Button(DebugOverlay.TopButton(Screen), "Boom"))
        {
            return;
        }
        foreach (var effect in new[] { Burst, Shockwave })
        {
            if (effect is not null)
            {
                Instantiate(effect, Vector3.Zero, Quaternion.Identity);
            }
        }
    }
}

using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Tracing;

/// <summary>A developer's button that fires the reward effects at the world origin, to judge them without tracing.</summary>
public sealed class FeedbackFireworkstest : Component
{
    private static readonly Vector2 ButtonSize = new(140, 44);

    public Template? Burst;

    public Template? Burst_sharp;

    public Template? Shockwave;

    public Template? Flash02;

    protected override void OnDebugGui()
    {
        if (!DebugGui.Button(Place(), "Boom"))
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

    /// <summary>In the lower right corner, just over the eraser: the one corner free of controls and of the run's overlay.</summary>
    private Rect Place()
    {
        var above = DebugOverlay.Margin;
        if (MainCamera is { } camera && Find(GameManager.EraserName) is { } eraser && DebugOverlay.ScreenBox(camera, eraser.Transform) is { } box)
        {
            above = Screen.Height - box.Y + DebugOverlay.Margin;
        }
        return DebugOverlay.LowerRight(Screen, ButtonSize, above);
    }
}

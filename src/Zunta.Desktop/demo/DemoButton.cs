/*
 * Counts presses and answers each with a scale punch, sparks and a log line; DemoScene binds
 * OnPressed to a PressControl, while DemoPanel shows Presses and calls ResetCount.
 */
using System.Numerics;
using Zunta.Engine;

namespace Zunta.Desktop.Demo;

/// <summary>What the demonstration's button does when pressed: counts, punches its scale, throws sparks.</summary>
public sealed class DemoButton : Component
{
    public ParticleEmitter? Sparks { get; set; }

    public TextLabel? Status { get; set; }

    public int Presses { get; private set; }

    public void OnPressed()
    {
        Presses++;
        Object.PunchScale(new Vector3(0.3f, 0.3f, 0.3f), 0.5f);
        if (Sparks is not null)
        {
            // The emitter sits on an object of its own, so it is moved to the button before the
            // burst.
            Sparks.Transform.Position = Transform.Position;
            Sparks.Emit(30);
        }
        Log.Info($"Demo button pressed {Presses}");
    }

    public void ResetCount() => Presses = 0;
}

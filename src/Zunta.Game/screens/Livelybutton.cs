using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>
/// A button that gives a springy pulse of its scale on the first frame more than
/// <see cref="waitTime"/> seconds of game time after its last pulse. The clock counts from the
/// start of the application, so in a scene entered later than that the first pulse comes at once.
/// </summary>
public sealed class Livelybutton : Component
{
    public const float PulseSeconds = 2;

    /// <summary>Size of each pulse, the same on all three axes.</summary>
    public float scalemultiplier = 1;

    /// <summary>Seconds between pulses.</summary>
    public float waitTime = 5;

    private float startTime;

    protected override void Update()
    {
        if (Time.GameTime > startTime + waitTime)
        {
            Object.PunchScale(new Vector3(scalemultiplier), PulseSeconds);
            startTime = Time.GameTime;
        }
    }
}

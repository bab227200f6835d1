namespace Zunta.Engine;

/// <summary>
/// Turns frame durations into whole fixed steps: time adds up across frames and each full step
/// is taken out. At most a capped number of steps run per frame; the time beyond them is dropped,
/// so a long stall does not make the following frames catch up for ever.
/// </summary>
public sealed class FixedStepAccumulator
{
    // Sums of float steps such as 0.02 drift below whole multiples; a microsecond short still counts as a full step.
    private const double Tolerance = 1e-6;

    public double Pending { get; private set; }

    /// <summary>Adds a frame's game time and returns how many fixed steps of <paramref name="step"/> seconds are due.</summary>
    public int Advance(double frameSeconds, double step, int cap)
    {
        Pending += frameSeconds;
        var steps = 0;
        while (Pending + Tolerance >= step && steps < cap)
        {
            Pending -= step;
            steps++;
        }
        if (Pending + Tolerance >= step)
        {
            Pending = 0;
        }
        Pending = Math.Max(Pending, 0);
        return steps;
    }
}

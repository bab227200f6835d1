using System.Diagnostics;

namespace Zunta.Desktop.Window;

/// <summary>
/// Holds the window to a target frame rate by sleeping until each frame's deadline, so an idle
/// window costs next to no CPU. Deadlines follow a fixed schedule, so short oversleeps do not add
/// up; a frame that ran late by more than a whole period starts a fresh schedule instead of
/// rushing to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<TimeSpan> now;
    private readonly Action<TimeSpan> sleep;
    private TimeSpan deadline;
    private bool started;

    public FramePacer() : this(StopwatchNow(), Thread.Sleep)
    {
    }

    public FramePacer(Func<TimeSpan> now, Action<TimeSpan> sleep)
    {
        this.now = now;
        this.sleep = sleep;
    }

    /// <summary>Sleeps until the end of the current frame's period at this many frames per second.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        var current = now();
        var period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var next = started ? deadline + period : current;
        if (current - next >= period)
        {
            next = current;
        }
        deadline = next;
        started = true;
        if (deadline > current)
        {
            sleep(deadline - current);
        }
    }

    private static Func<TimeSpan> StopwatchNow()
    {
        var clock = Stopwatch.StartNew();
        return () => clock.Elapsed;
    }
}

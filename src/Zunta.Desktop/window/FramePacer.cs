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

    /// <summary>Frames per second; zero or less means "as fast as the display allows".</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Sleeps until the end of the current frame's period.</summary>
    public void WaitForNextFrame()
    {
        var current = now();
        if (TargetFrameRate <= 0)
        {
            started = false;
            return;
        }
        var period = TimeSpan.FromSeconds(1.0 / TargetFrameRate);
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

/*
 * Tests FramePacer against a simulated clock, so that periods and sleeps come out exact and no
 * real time passes. The pacer gets the clock's time and sleep as delegates; work and sleep are
 * what move the time on.
 */
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

public class FramePacerTests
{
    private sealed class SimulatedClock
    {
        public TimeSpan Now { get; private set; }

        public TimeSpan Slept { get; private set; }

        public TimeSpan Oversleep { get; init; }

        public void Work(double milliseconds) => Now += TimeSpan.FromMilliseconds(milliseconds);

        /// <summary>
        /// Slept counts only the time asked for, while Now also takes the oversleep.
        /// </summary>
        public void Sleep(TimeSpan span)
        {
            Slept += span;
            Now += span + Oversleep;
        }
    }

    [Theory]
    [InlineData(60, 2.0, 0.0, 1000.0 / 60)]
    [InlineData(50, 5.0, 2.0, 20.0)]
    [InlineData(30, 30.0, 0.5, 1000.0 / 30)]
    [InlineData(60, 25.0, 0.0, 25.0)]
    public void FramesKeepTheTargetPeriodOrTheWorkTimeWhicheverIsLonger(
        int frameRate, double workMilliseconds, double oversleepMilliseconds, double expectedPeriod)
    {
        var clock = new SimulatedClock { Oversleep = TimeSpan.FromMilliseconds(oversleepMilliseconds) };
        var pacer = new FramePacer(() => clock.Now, clock.Sleep);
        const int frames = 200;

        // The first wait starts the schedule and is left out of the measurement.
        clock.Work(workMilliseconds);
        pacer.WaitForNextFrame(frameRate);
        var start = clock.Now;
        for (var frame = 0; frame < frames; frame++)
        {
            clock.Work(workMilliseconds);
            pacer.WaitForNextFrame(frameRate);
        }

        var meanPeriod = (clock.Now - start).TotalMilliseconds / frames;
        Assert.InRange(meanPeriod, expectedPeriod - 0.1, expectedPeriod + 0.1);
        // For 50 frames a second, 5 ms of work and 2 ms of oversleep, the pacer must ask for 13
        // ms. Work longer than the period leaves 0.
        var idlePerFrame = Math.Max(expectedPeriod - workMilliseconds - oversleepMilliseconds, 0);
        Assert.InRange(clock.Slept.TotalMilliseconds / frames, idlePerFrame - 0.1, idlePerFrame + 0.1);
    }

    [Fact]
    public void ALongStallStartsAFreshScheduleInsteadOfRushingToCatchUp()
    {
        var clock = new SimulatedClock();
        var pacer = new FramePacer(() => clock.Now, clock.Sleep);
        pacer.WaitForNextFrame(50);
        clock.Work(500);
        pacer.WaitForNextFrame(50);

        // Read after the stall, so only the last wait counts.
        var sleptBefore = clock.Slept;
        clock.Work(5);
        pacer.WaitForNextFrame(50);

        // The period is 20 ms and 5 are worked, leaving 15. On the old schedule, 500 ms behind,
        // there would be no sleep.
        Assert.Equal(TimeSpan.FromMilliseconds(15), clock.Slept - sleptBefore);
    }
}

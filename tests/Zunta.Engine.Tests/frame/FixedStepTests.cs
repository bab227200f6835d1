/*
 * Checks how frame time becomes fixed steps, first on the bare accumulator and then through a
 * running engine. The theory sums the steps of many equal frames; the fact feeds frames of chosen
 * lengths and records which input a component sees in its fixed callback.
 */
namespace Zunta.Engine.Tests;

public class FixedStepTests
{
    /// <summary>
    /// With frames of 0.1 s and steps of 0.02 s five steps are due per frame, but the cap of 3
    /// leaves 30 over ten frames.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 0.02, 10, 60, 50)]
    [InlineData(0.02, 0.02, 10, 50, 50)]
    [InlineData(0.01, 0.02, 10, 100, 50)]
    [InlineData(0.05, 0.02, 10, 20, 50)]
    [InlineData(1.0, 0.02, 10, 3, 30)]
    [InlineData(0.1, 0.02, 3, 10, 30)]
    [InlineData(0.0, 0.02, 10, 100, 0)]
    public void Fixed_steps_follow_the_accumulated_time_up_to_the_cap_per_frame(
        double frame, double step, int cap, int frames, int expectedSteps)
    {
        var accumulator = new FixedStepAccumulator();
        var total = 0;
        for (var i = 0; i < frames; i++)
        {
            var steps = accumulator.Advance(frame, step, cap);
            Assert.InRange(steps, 0, cap);
            total += steps;
        }
        Assert.Equal(expectedSteps, total);
    }

    [Fact]
    public void A_press_between_fixed_steps_is_seen_by_the_next_fixed_step_only()
    {
        var seen = new List<(long Frame, bool Down)>();
        var engine = TestEngine.Start(scene => scene.CreateObject("reader").AddComponent<FixedPressReader>().Seen = seen);
        engine.Time.FixedDeltaTime = 0.05f;
        var press = InputSnapshot.None with { PointerWentDown = true, PointerHeld = true };
        var held = InputSnapshot.None with { PointerHeld = true };

        // The time adds up to 0.02, 0.04 and 0.06, so the press of frame 2 is first seen in frame
        // 3; 0.01 is left over, and frame 5 reaches 0.13 and runs two steps.
        engine.Step(InputSnapshot.None, 0.02);
        engine.Step(press, 0.02);
        engine.Step(held, 0.02);
        engine.Step(held, 0.02);
        engine.Step(held, 0.1);

        Assert.Equal([(3L, true), (5L, false), (5L, false)], seen);
    }

    private sealed class FixedPressReader : Component
    {
        public List<(long Frame, bool Down)> Seen { get; set; } = [];

        protected override void FixedUpdate() => Seen.Add((Engine.Time.FrameCount, Input.PointerDown));
    }
}

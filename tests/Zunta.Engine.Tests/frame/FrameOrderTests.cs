/*
 * Pins the order in which the engine calls components within a frame and the rules for when a
 * component joins in. The probes of a test share one journal list, to which they add their label
 * and the callback's name, so the order of entries is the order of calls. Scenes are built in the
 * start delegate, stepped with frames of fixed length, and the journal is then compared as a whole
 * or by counts.
 */
namespace Zunta.Engine.Tests;

public class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_starts_fixed_steps_updates_delayed_calls_gui_and_drawing_in_that_order()
    {
        var journal = new List<string>();
        Probe? first = null;
        var engine = TestEngine.Start(scene =>
        {
            first = scene.CreateObject("first").AddComponent<Probe>();
            first.Journal = journal;
            first.Label = "a";
            var second = scene.CreateObject("second").AddComponent<Probe>();
            second.Journal = journal;
            second.Label = "b";
        });
        // A fixed step as long as the frame makes one fixed step fall due per frame, so the fixed
        // callbacks show up in the journal once.
        engine.Time.FixedDeltaTime = 1 / 60f;
        // A delay of 0 still waits for the delayed-call phase: the ping lands after both updates,
        // not at the moment of scheduling.
        first!.Schedule(nameof(Probe.Ping), 0);

        engine.Step(InputSnapshot.None, TestEngine.Frame, () => journal.Add("draw"));

        Assert.Equal(
            ["a.start", "b.start", "a.fixed", "b.fixed", "a.update", "b.update", "a.ping", "a.gui", "b.gui", "draw"],
            journal);
    }

    [Fact]
    public void A_component_made_during_a_frame_starts_in_the_next_frame_before_its_other_callbacks()
    {
        var journal = new List<string>();
        var engine = TestEngine.Start(scene =>
        {
            var maker = scene.CreateObject("maker").AddComponent<Probe>();
            maker.Journal = journal;
            maker.Label = "maker";
            maker.OnUpdate = p =>
            {
                // The frame count is already 1 during the first step, so the object is made once,
                // in the middle of that frame's updates. Its start then opens frame 2, ahead even
                // of the older component's fixed step.
                if (p.Engine.Time.FrameCount == 1)
                {
                    var made = p.Object.Scene.CreateObject("made").AddComponent<Probe>();
                    made.Journal = journal;
                    made.Label = "made";
                }
            };
        });
        engine.Time.FixedDeltaTime = 1 / 60f;

        engine.Steps(2);

        Assert.Equal(
            ["maker.start", "maker.fixed", "maker.update", "maker.gui",
             "made.start", "maker.fixed", "made.fixed", "maker.update", "made.update", "maker.gui", "made.gui"],
            journal);
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_get_no_callbacks_and_start_once_switched_on()
    {
        var journal = new List<string>();
        Probe? probe = null;
        var engine = TestEngine.Start(scene =>
        {
            var parent = scene.CreateObject("parent");
            probe = parent.CreateChild("child").AddComponent<Probe>();
            probe.Journal = journal;
            probe.Label = "p";
            parent.SetActive(false);
        });
        // A step of one second is far longer than the few frames run here, so no fixed callback
        // gets into the expected journal.
        engine.Time.FixedDeltaTime = 1;

        engine.Steps(2);
        Assert.Empty(journal);

        // The two switches are tested apart: with the parent active again, the disabled component
        // alone must still keep the callbacks away.
        probe!.Object.Parent!.SetActive(true);
        probe.Enabled = false;
        engine.Steps(1);
        Assert.Empty(journal);

        probe.Enabled = true;
        engine.Steps(1);
        Assert.Equal(["p.start", "p.update", "p.gui"], journal);
    }

    [Fact]
    public void A_throwing_callback_is_logged_as_an_error_and_the_other_components_still_run()
    {
        var log = new CapturingLog();
        Log.Sink = log;
        var journal = new List<string>();
        var engine = TestEngine.Start(scene =>
        {
            var failing = scene.CreateObject("failing").AddComponent<Probe>();
            failing.Journal = journal;
            failing.Label = "failing";
            // The start callback throws in the first frame and is not tried again in the second,
            // while the update throws in both, which gives three failures in all.
            failing.OnStart = _ => throw new KeyNotFoundException("no key: A");
            failing.OnUpdate = _ => throw new InvalidOperationException("Curve: A1 not found");
            var healthy = scene.CreateObject("healthy").AddComponent<Probe>();
            healthy.Journal = journal;
            healthy.Label = "healthy";
        });

        engine.Steps(2);

        // Each failure logs two error lines: even positions hold the exception's message, odd ones
        // the exception type, the callback and the object. The odd lines are cut at ", at "
        // because the location that follows depends on the source.
        var errors = log.Messages(LogLevel.Error).ToList();
        Assert.Equal(["no key: A", "Curve: A1 not found", "Curve: A1 not found"], errors.Where((_, i) => i % 2 == 0));
        Assert.Equal(
            ["KeyNotFoundException in the start callback of Probe on \"failing\"", .. Enumerable.Repeat("InvalidOperationException in the frame callback of Probe on \"failing\"", 2)],
            errors.Where((_, i) => i % 2 == 1).Select(line => line[..line.IndexOf(", at ", StringComparison.Ordinal)]));
        Assert.Equal(2, journal.Count(line => line == "healthy.update"));
        // A throwing update does not take the component out of the frame; its own later callbacks
        // still run.
        Assert.Equal(2, journal.Count(line => line == "failing.gui"));
    }
}

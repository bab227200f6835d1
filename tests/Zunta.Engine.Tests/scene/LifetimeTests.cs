/*
 * Checks when objects, scenes and delayed calls end. Probe components write lines such as
 * "caller.ping" to a shared journal, and the tests compare its order after stepping the engine
 * frame by frame. Lines ending in "fixed" are filtered out, so the results do not rest on how many
 * fixed updates a frame holds. Delayed calls are made by operation name and belong to one
 * component, which is why destroying, cancelling and loading a scene each have to deal with
 * pending ones.
 */
namespace Zunta.Engine.Tests;

public class LifetimeTests
{
    [Fact]
    public void A_destroyed_object_exists_and_runs_until_the_end_of_its_frame()
    {
        var journal = new List<string>();
        SceneObject? victim = null;
        var engine = TestEngine.Start(scene =>
        {
            // Made before the victim, so its update comes first and the victim's own update is
            // still ahead when the destruction is asked for.
            var killer = scene.CreateObject("killer").AddComponent<Probe>();
            killer.OnUpdate = p =>
            {
                p.DestroyLater(victim!);
                journal.Add($"victim exists: {victim!.Exists}");
            };
            // The update callback reads this variable only when it runs, so it may be assigned
            // after the callback is written.
            victim = scene.CreateObject("victim");
            victim.CreateChild("child").AddComponent<Probe>().Journal = journal;
        });
        // Fetched before the step, because the tree can no longer be searched for it afterwards.
        var child = victim!.FindChild("child")!;

        engine.Steps(1);

        // The child's update and gui come after the request, which shows that a doomed tree
        // finishes its frame. Its lines start with a dot because this probe has no label.
        Assert.Equal([".start", "victim exists: True", ".update", ".gui"], journal.Where(l => !l.EndsWith("fixed")));
        Assert.False(victim.Exists);
        Assert.False(child.Exists);
        Assert.Null(engine.Scene.Find("victim"));
        Assert.DoesNotContain(victim, engine.Scene.Roots);
    }

    [Fact]
    public void An_object_destroyed_at_once_leaves_before_the_next_callback()
    {
        var journal = new List<string>();
        SceneObject? victim = null;
        var engine = TestEngine.Start(scene =>
        {
            var killer = scene.CreateObject("killer").AddComponent<Probe>();
            // Runs in both frames; the second request meets an object that is already gone and
            // must change nothing.
            killer.OnUpdate = p => p.DestroyNow(victim!);
            victim = scene.CreateObject("parent").CreateChild("victim");
            var probe = victim.AddComponent<Probe>();
            probe.Journal = journal;
            // Due at once, so a ping would show in the journal if destruction did not take the
            // pending call along.
            probe.OnStart = p => p.Schedule(nameof(Probe.Ping), 0);
        });

        engine.Steps(2);

        // Start comes before the first updates; after the killer's update nothing more of the
        // victim runs, neither its own update nor its gui nor the ping.
        Assert.Equal([".start"], journal.Where(l => !l.EndsWith("fixed")));
        Assert.False(victim!.Exists);
        Assert.Empty(engine.Scene.Find("parent")!.Children);
    }

    [Fact]
    public void A_scene_load_replaces_the_scene_at_the_end_of_the_frame_and_only_statics_and_preferences_survive()
    {
        var log = new CapturingLog();
        Log.Sink = log;
        var preferences = new InMemoryPreferenceStore();
        var journal = new List<string>();
        var table = new SceneTable()
            .Add(0, "first", scene =>
            {
                var loader = scene.CreateObject("loader").AddComponent<Probe>();
                loader.OnUpdate = p =>
                {
                    p.Engine.Platform.Preferences.SetInt("kept", 7);
                    // Only asks for the load: the journal line after it still finds the first
                    // scene, and the loader's gui runs before the switch.
                    p.Engine.LoadScene(1);
                    journal.Add($"still in {p.Object.Scene.Name}");
                };
                loader.Journal = journal;
                loader.Label = "loader";
                // Still pending when the scene is replaced; no "loader.ping" may appear in the ten
                // frames that follow.
                loader.OnStart = p => p.Schedule(nameof(Probe.Ping), 0.1f);
            })
            .Add(1, "second", scene => scene.CreateObject("newcomer").AddComponent<Probe>().Journal = journal);
        var engine = new GameEngine(table, new Platform { Preferences = preferences });
        engine.Start(0);
        var loader = engine.Scene.Find("loader")!;

        engine.Steps(1);
        Assert.Equal("second", engine.Scene.Name);
        Assert.False(loader.Exists);
        Assert.Null(engine.Scene.Find("loader"));
        // The new scene is in place at the end of the step, but none of its own time has passed.
        Assert.Equal(0, engine.Time.TimeSinceSceneLoad);

        engine.Steps(10);
        // The newcomer has no label, so the filters on ".u" and ".g" drop its update and gui
        // lines, repeated each frame, and keep its single start. The loader's lines begin with its
        // label and stay.
        Assert.Equal(["loader.start", "loader.update", "still in first", "loader.gui", ".start"], journal.Where(l => !l.EndsWith("fixed") && !l.StartsWith(".u") && !l.StartsWith(".g")));
        Assert.Equal(7, preferences.GetInt("kept"));
        Assert.Equal(["Loaded scene 0", "Loaded scene 1"], log.Messages(LogLevel.Info));
    }

    [Fact]
    public void Delayed_calls_run_by_name_when_due_never_inside_the_call_and_die_with_their_component()
    {
        var journal = new List<string>();
        var (engine, caller, doomed) = TwoStartedProbes(journal, "caller", "doomed");

        caller.Schedule(nameof(Probe.Ping), 0);
        caller.Schedule("Whisper", 0.05f);
        doomed.Schedule(nameof(Probe.Ping), 0.05f);
        // Even a delay of zero must not run the operation inside the call that schedules it.
        Assert.Empty(journal);
        // The object goes at the end of the next frame, before its call is due, so "doomed.ping"
        // never comes.
        engine.Scene.Destroy(doomed.Object);

        var pings = new List<(long Frame, string Line)>();
        // One step at a time, so each line can be paired with its frame; the journal is emptied
        // after each step, or old lines would be collected again.
        for (var i = 0; i < 5; i++)
        {
            engine.Step(InputSnapshot.None, TestEngine.Frame);
            pings.AddRange(journal.Where(l => l.EndsWith("ping") || l.EndsWith("whisper")).Select(l => (engine.Time.FrameCount, l)));
            journal.Clear();
        }

        // Frame 1 passed in the set-up, so the loop covers frames 2 to 6: the ping comes in the
        // first of them and the whisper in the fourth.
        Assert.Equal([(2L, "caller.ping"), (5L, "caller.whisper")], pings);
    }

    [Fact]
    public void Cancelling_drops_only_the_pending_calls_of_that_operation_on_that_component()
    {
        var journal = new List<string>();
        var (engine, first, second) = TwoStartedProbes(journal, "first", "second");

        first.Schedule(nameof(Probe.Ping), 0);
        first.Schedule(nameof(Probe.Ping), 0.05f);
        first.Schedule("Whisper", 0);
        second.Schedule(nameof(Probe.Ping), 0);
        // Drops both pending pings of the first probe, the immediate and the later one, but
        // neither its whisper nor the second probe's ping.
        first.Cancel(nameof(Probe.Ping));
        // Cancelling does not block later calls; this one joins the end of the queue, so it runs
        // after the second probe's ping.
        first.Schedule(nameof(Probe.Ping), 0);
        // Enough frames for the 0.05 second ping to show itself if it had not been cancelled.
        engine.Steps(5);

        Assert.Equal(["first.whisper", "second.ping", "first.ping"], journal.Where(l => l.EndsWith("ping") || l.EndsWith("whisper")));
    }

    [Fact]
    public void A_zero_delay_call_made_during_a_turn_of_delayed_calls_waits_for_the_next_turn()
    {
        var journal = new List<string>();
        var engine = TestEngine.Start(scene => scene.CreateObject("chain").AddComponent<Chain>().Journal = journal);
        engine.Steps(3);
        // One line per frame: the call from Start runs in frame 1, and each run schedules the
        // next. If a turn also took calls added during it, it would never end.
        Assert.Equal(["frame 1", "frame 2", "frame 3"], journal);
    }

    [Fact]
    public void A_delayed_call_to_a_missing_operation_is_an_error_line()
    {
        var log = new CapturingLog();
        Log.Sink = log;
        var engine = TestEngine.Start(scene => scene.CreateObject("p").AddComponent<Probe>().OnStart = p => p.Schedule("Missing", 0));
        engine.Steps(2);
        // Exactly one error line may name the operation, although the engine steps on after the
        // call was due.
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("\"Missing\""));
    }

    /// <summary>An engine past its first frame with two probes writing to <paramref name="journal"/>, which starts empty.</summary>
    private static (GameEngine Engine, Probe A, Probe B) TwoStartedProbes(List<string> journal, string a, string b)
    {
        // Filled in the order the objects are made, so index 0 is the probe labelled a and index 1
        // the one labelled b.
        var probes = new List<Probe>();
        var engine = TestEngine.Start(scene =>
        {
            foreach (var label in new[] { a, b })
            {
                var probe = scene.CreateObject(label).AddComponent<Probe>();
                probe.Journal = journal;
                probe.Label = label;
                probes.Add(probe);
            }
        });
        // Passes the start callbacks and the first frame; their lines are then cleared, so a test
        // sees only what it causes.
        engine.Steps(1);
        journal.Clear();
        return (engine, probes[0], probes[1]);
    }

    /// <summary>
    /// Reschedules itself from inside its own delayed call, with the first call made in Start.
    /// </summary>
    private sealed class Chain : Component
    {
        public List<string> Journal { get; set; } = [];

        protected override void Start() => Invoke(nameof(Again), 0);

        private void Again()
        {
            Journal.Add($"frame {Engine.Time.FrameCount}");
            Invoke(nameof(Again), 0);
        }
    }
}

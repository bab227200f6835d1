/*
 * Runs the frame loop against a host that writes down each call, and checks when a run ends, the
 * order of calls in a frame and the figures printed at exit. The recorded calls are also the
 * host's state: how many inputs were read decides when it closes, and how many draws were asked
 * for decides which of them succeed. A component that quits on a held pointer lets a script end a
 * run from inside the game.
 */
namespace Zunta.Engine.Tests;

public class RunLoopTests
{
    /// <summary>A host that writes down each seam as it is called and reads its devices as a pointer resting at (5, 5) for a tenth of a second.</summary>
    private sealed class RecordingHost(bool draws = true, int? closesAfter = null, int drawsEvery = 1) : IFrameHost
    {
        public const double LiveSeconds = 0.1;

        public List<string> Calls { get; } = [];

        /// <summary>
        /// The prefix matches both "read scripted" and "read live", so either kind of frame brings
        /// the closing nearer.
        /// </summary>
        private int Reads => Calls.Count(call => call.StartsWith("read"));

        /// <summary>
        /// With no closing count the comparison with null is false, so the host stays open.
        /// </summary>
        public bool Closed => Reads == closesAfter;

        public bool Draws => draws;

        public FrameInput ReadInput(FrameInput? scripted)
        {
            Calls.Add(scripted is { } s ? $"read scripted {s.Seconds:0.####}" : "read live");
            // Live input has the pointer resting but not held, so a live run does not trigger the
            // quitting component.
            return scripted ?? new FrameInput(new InputSnapshot { PointerPosition = new(5, 5) }, LiveSeconds);
        }

        public bool Draw(Scene scene)
        {
            Calls.Add("draw");
            // The current call is already in the list: with drawsEvery 2 the first draw returns
            // false and the second true.
            return draws && Calls.Count(call => call == "draw") % drawsEvery == 0;
        }

        public void Play(IReadOnlyList<AudioCommand> sounds) => Calls.Add("play");

        public void Wait() => Calls.Add("wait");

        public void Screenshot(string file) => Calls.Add($"screenshot {file}");
    }

    /// <summary>Asks the game to quit in the first frame in which the pointer is held.</summary>
    private sealed class QuitOnPress : Component
    {
        protected override void Update()
        {
            if (Input.PointerHeld)
            {
                Quit();
            }
        }
    }

    private static (GameEngine Engine, RunLoop Loop) Loop(RecordingHost host)
    {
        var engine = TestEngine.Start(scene => scene.CreateObject("quitter").AddComponent<QuitOnPress>());
        return (engine, new RunLoop(engine, host));
    }

    /// <summary>
    /// S stands for a scripted frame and L for a live one. A limit above the replay's length
    /// repeats scripted input, as in three frames and a limit of 5. The press in the third frame
    /// quits the game, so later commands and higher limits no longer count.
    /// </summary>
    [Theory]
    [InlineData("frames 3", null, null, "SSS")]
    [InlineData("frames 3", 5, null, "SSSSS")]
    [InlineData("frames 5", 2, null, "SS")]
    [InlineData("frames 5", null, 2, "SS")]
    [InlineData("frames 2\npress 1 1\nframes 5", null, null, "SSS")]
    [InlineData("frames 2\npress 1 1\nrelease", 10, null, "SSS")]
    [InlineData(null, 3, null, "LLL")]
    [InlineData(null, 4, 2, "LL")]
    public void A_run_plays_the_replay_then_holds_its_input_only_up_to_a_frame_limit_and_a_live_run_reads_the_devices_until_something_stops_it(
        string? replay, int? limit, int? closesAfter, string frames)
    {
        var host = new RecordingHost(closesAfter: closesAfter);
        var (engine, loop) = Loop(host);

        var status = loop.Run(new RunSettings(replay is null ? null : ReplayScript.Parse(replay), limit), TextWriter.Null);

        Assert.Equal(0, status);
        var reads = host.Calls.Where(call => call.StartsWith("read")).Select(call => call == "read live" ? 'L' : 'S');
        Assert.Equal(frames, string.Concat(reads));
        Assert.Equal(frames.Length, engine.Time.FrameCount);
    }

    [Fact]
    public void Each_frame_waits_then_reads_its_input_draws_inside_the_step_and_plays_its_sounds_and_a_screenshot_asks_the_host_before_its_frame()
    {
        var host = new RecordingHost();
        var (engine, loop) = Loop(host);
        // At 50 frames a second a scripted frame lasts 0.02 s, whatever the real time; the live
        // frame takes its length from the host.
        engine.Time.TargetFrameRate = 50;

        loop.Play(ReplayScript.Parse("frames 1\nscreenshot shot.png"));
        // Null means no scripted input, so the host reads its devices.
        loop.Frame(null);

        Assert.Equal(
            ["wait", "read scripted 0.02", "draw", "play", "screenshot shot.png", "wait", "read scripted 0.02", "draw", "play", "wait", "read live", "draw", "play"],
            host.Calls);
        Assert.Equal(RecordingHost.LiveSeconds, engine.Time.UnscaledDeltaSeconds, 9);
        Assert.Equal(new System.Numerics.Vector2(5, 5), engine.Input.PointerPosition);
    }

    /// <summary>
    /// A draw that returns false is left out of the drawing figures: every second of four gives 2.
    /// A host that does not draw gets no drawing line at all.
    /// </summary>
    [Theory]
    [InlineData(true, 1, new[] { "frames 4, engine step ms mean", "frames 4, drawing ms mean" })]
    [InlineData(true, 2, new[] { "frames 4, engine step ms mean", "frames 2, drawing ms mean" })]
    [InlineData(false, 1, new[] { "frames 4, engine step ms mean" })]
    public void The_figures_at_exit_count_the_frames_stepped_and_only_for_a_host_that_draws_the_frames_drawn(bool draws, int drawsEvery, string[] starts)
    {
        var output = new StringWriter();
        var (_, loop) = Loop(new RecordingHost(draws, drawsEvery: drawsEvery));

        loop.Run(new RunSettings(ReplayScript.Parse("frames 4"), Stats: true), output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Zip stops at the shorter list, so a missing or extra line would go unnoticed without
        // this count.
        Assert.Equal(starts.Length, lines.Length);
        Assert.All(starts.Zip(lines), pair => Assert.StartsWith(pair.First, pair.Second));
    }
}

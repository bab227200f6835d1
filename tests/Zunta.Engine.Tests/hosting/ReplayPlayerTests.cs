/*
 * Plays replay scripts against small scenes and checks the input each frame receives, the frames
 * each command takes and the errors that stop a replay. The pointer, key and screenshot tests
 * drive the player directly: it yields one input, the test records it and steps the engine, and
 * only then asks for the next. The debug-GUI and frame-limit tests go through a headless host,
 * which does the stepping itself. Panel supplies the button, label and text field that the GUI
 * commands name.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class ReplayPlayerTests
{
    private static GameEngine ButtonScene()
    {
        var engine = TestEngine.Start(scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var button = scene.CreateObject("Play button");
            button.Transform.Position = new Vector3(2, 1, 0);
            button.AddComponent<BoxCollider>();
            button.AddComponent<Panel>();
        });
        // One frame is run before any script, so the components have started when the first
        // command is carried out.
        engine.Steps(1);
        return engine;
    }

    /// <summary>
    /// Collects the input of each frame while stepping the engine with it. The player must be read
    /// lazily: the screenshot callback reports the number of frames recorded so far, which is the
    /// zero-based index of the frame about to run.
    /// </summary>
    private static List<InputSnapshot> Frames(GameEngine engine, string script, Action<string, int>? screenshot = null)
    {
        var frames = new List<InputSnapshot>();
        foreach (var input in new ReplayPlayer(engine, file => screenshot?.Invoke(file, frames.Count)).Frames(ReplayScript.Parse(script)))
        {
            frames.Add(input);
            engine.Step(input, TestEngine.Frame);
        }
        return frames;
    }

    /// <summary>
    /// A tap takes two frames, one to press and one to release. Seconds are rounded up to whole
    /// frames of 1/60 s: 0.51 s is 30.6 frames and gives 31. A count of 0 lets no frame pass.
    /// </summary>
    [Theory]
    [InlineData("press 1 2\nmove 3 4\nrelease", 3)]
    [InlineData("tap Play button", 2)]
    [InlineData("frames 5\nframes 0", 5)]
    [InlineData("seconds 0.5", 30)]
    [InlineData("seconds 0.51", 31)]
    [InlineData("seconds 0", 0)]
    [InlineData("screenshot shot.png", 1)]
    [InlineData("key-down Escape\nkey-up Escape\ntouches 10", 3)]
    [InlineData("gui-button Save\ngui-field Name | hello", 2)]
    public void Each_command_lets_its_frames_pass(string script, int frames) =>
        Assert.Equal(frames, Frames(ButtonScene(), script).Count);

    [Fact]
    public void Pointer_keys_and_touches_apply_to_the_next_frame_and_stay_as_left()
    {
        var frames = Frames(ButtonScene(), "press 10 20\nmove 30 40\nkey-down Escape\nrelease\ntouches 2\nframes 1");

        // Frames 0 to 5 belong to the six commands in order. Went-down, went-up and pressed last
        // for one frame, while held states, position and touch count carry on until another
        // command changes them.
        Assert.Equal([true, false, false, false, false, false], frames.Select(f => f.PointerWentDown));
        Assert.Equal([true, true, true, false, false, false], frames.Select(f => f.PointerHeld));
        Assert.Equal([false, false, false, true, false, false], frames.Select(f => f.PointerWentUp));
        Assert.Equal(new Vector2(30, 40), frames[^1].PointerPosition);
        Assert.Equal([false, false, true, false, false, false], frames.Select(f => f.KeysPressed.Contains(Key.Escape)));
        // No key-up follows in the script, so the key is still held in the last frame.
        Assert.True(frames[^1].KeysHeld.Contains(Key.Escape));
        Assert.Equal(2, frames[^1].TouchCount);
    }

    [Fact]
    public void A_screenshot_asks_for_the_one_frame_it_lets_pass_with_the_input_as_it_is()
    {
        var asked = new List<(string File, int Frame)>();

        var frames = Frames(ButtonScene(), "press 10 20\nscreenshot held.png\nscreenshot again.png\nrelease\nscreenshot up.png",
            (file, frame) => asked.Add((file, frame)));

        // The press is frame 0, so the two shots are frames 1 and 2; the release takes frame 3 and
        // the last shot frame 4. A screenshot neither repeats the press nor lets go of the
        // pointer.
        Assert.Equal([("held.png", 1), ("again.png", 2), ("up.png", 4)], asked);
        Assert.Equal([true, false, false, false, false], frames.Select(f => f.PointerWentDown));
        Assert.Equal([true, true, true, false, false], frames.Select(f => f.PointerHeld));
        Assert.Equal([false, false, false, true, false], frames.Select(f => f.PointerWentUp));
        Assert.All(frames, f => Assert.Equal(new Vector2(10, 20), f.PointerPosition));
    }

    [Fact]
    public void World_points_and_taps_land_on_the_screen_point_where_the_camera_draws_them()
    {
        var engine = ButtonScene();
        // Frame 0 is the press at the world point; frames 1 and 2 are the press and release of the
        // tap. The button stands at (2, 1, 0), so both commands must give the same screen point.
        var frames = Frames(engine, "press-world 2 1\ntap Play button");
        var expected = engine.Scene.MainCamera!.WorldToScreen(new Vector3(2, 1, 0));
        Assert.Equal(new Vector2(expected.X, expected.Y), frames[0].PointerPosition);
        Assert.Equal(frames[0].PointerPosition, frames[1].PointerPosition);
        Assert.True(frames[2].PointerWentUp);
    }

    [Theory]
    [InlineData("frames 1\ntap Nothing here", "line 2: no active object is named 'Nothing here'")]
    [InlineData("tap Main Camera", "line 1: 'Main Camera' has no collider to tap")]
    public void A_tap_on_an_object_that_cannot_be_tapped_names_its_line(string script, string message)
    {
        // The script parses without error; the failure comes from the scene while the frames are
        // played.
        var failure = Assert.Throws<ReplayException>(() => Frames(ButtonScene(), script));
        Assert.Equal(message, failure.Message);
    }

    [Fact]
    public void Gui_commands_reach_the_next_debug_gui_pass()
    {
        var gui = new RecordingDebugGui();
        var pressed = new List<bool>();
        var typed = new List<string>();
        var host = new HeadlessHost(TestEngine.Start(scene => scene.CreateObject("panel").AddComponent<Panel>().Seen = (p, t) =>
        {
            pressed.Add(p);
            typed.Add(t);
        }, new Platform { DebugGui = gui }));

        // Each command takes one frame, so the panel is asked four times. The click shows in the
        // second pass and the typed text in the third, and neither lasts into the next.
        host.Play("frames 1\ngui-button Save\ngui-field Name | A1\nframes 1");

        Assert.Equal([false, true, false, false], pressed);
        Assert.Equal(["None", "None", "A1", "None"], typed);
    }

    /// <summary>
    /// A null message means the replay runs to its end. 'Save' is refused for gui-field because it
    /// labels a button, not a text field, and a wrong label is reported with the line of its
    /// command.
    /// </summary>
    [Theory]
    [InlineData("frames 1\ngui-button Save", null)]
    [InlineData("frames 1\ngui-button SAVE2", "line 2: no debug-GUI button is labelled 'SAVE2'")]
    [InlineData("gui-field Name | A1\nframes 1", null)]
    [InlineData("gui-field Save | A1\nframes 1", "line 1: no debug-GUI text field follows the label 'Save'")]
    [InlineData("frames 1\ngui-field Address | A1", "line 2: no debug-GUI text field follows the label 'Address'")]
    public void A_gui_command_whose_pass_has_no_such_control_stops_the_replay_at_its_line(string script, string? message)
    {
        var host = new HeadlessHost(TestEngine.Start(scene => scene.CreateObject("panel").AddComponent<Panel>()));
        var failure = Record.Exception(() => host.Play(script));
        // A failure of another type would also give null here; the second assertion catches that
        // case.
        Assert.Equal(message, (failure as ReplayException)?.Message);
        Assert.Equal(message is null, failure is null);
    }

    /// <summary>
    /// The script fills three frames. A limit of 2 cuts it short, and a limit of 10 keeps the run
    /// going after its last command.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData(2, 2)]
    [InlineData(10, 10)]
    public void A_run_ends_with_the_replay_unless_the_frame_limit_asks_for_more(int? limit, int frames)
    {
        var output = new StringWriter();
        var host = new HeadlessHost(TestEngine.Start(_ => { }), output);
        var status = host.Run(new RunSettings(ReplayScript.Parse("press 1 1\nrelease\nframes 1"), limit, Stats: true));
        Assert.Equal(0, status);
        Assert.Equal(frames, host.Engine.Time.FrameCount);
        Assert.StartsWith($"frames {frames}, engine step ms mean", output.ToString());
    }

    private sealed class Panel : Component
    {
        public Action<bool, string> Seen { get; set; } = (_, _) => { };

        protected override void OnDebugGui()
        {
            var pressed = DebugGui.LayoutButton("Save");
            // The label must come directly before the field, since the field has no name of its
            // own and is found by the label it follows.
            DebugGui.LayoutLabel("Name");
            // The field is handed "None" in each pass, so any other text in a test can come only
            // from a replay command.
            Seen(pressed, DebugGui.LayoutTextField("None"));
        }
    }
}

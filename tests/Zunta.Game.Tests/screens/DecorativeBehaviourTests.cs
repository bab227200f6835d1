/*
 * Runs small decorative components in a bare two-scene engine instead of the whole game. A test
 * passes a decorate callback that sets up the single object of the second scene; the engine starts
 * in the empty scene, and loading the decorated one builds the object. Time moves only through
 * Step, so a test picks the moment of entry and the frame length exactly. Zero-length steps let a
 * scene load take effect, or a component run, while the clock stands still.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Screens;

namespace Zunta.Game.Tests.Screens;

public class DecorativeBehaviourTests
{
    private const int EmptyScene = 0;
    private const int DecoratedScene = 1;

    /// <summary>An engine that starts in an empty scene; the decorated scene holds one object, set up by the test.</summary>
    private static GameEngine Engine(Action<SceneObject> decorate)
    {
        Log.Sink = new CapturingLog();
        // The callback runs when the decorated scene is built and not here, so a test can advance
        // the clock or set the engine's pace before the object exists.
        var engine = new GameEngine(new SceneTable()
            .Add(EmptyScene, "empty", _ => { })
            .Add(DecoratedScene, "decorated", scene => decorate(scene.CreateObject("Decorated"))));
        engine.Start(EmptyScene);
        return engine;
    }

    /// <summary>
    /// Looks the object up afresh on each call; it is null, and the callers fail, until the
    /// decorated scene has been entered.
    /// </summary>
    private static SceneObject Decorated(GameEngine engine) => engine.Scene.Find("Decorated")!;

    /// <summary>Runs the frames and gives the game time of each frame in which a pulse began.</summary>
    private static List<double> PulseTimes(GameEngine engine, double frameSeconds, int frames)
    {
        var times = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            // A missing ScalePunch counts as not running, so the first pulse is caught even if the
            // component appears along with it.
            var wasRunning = Decorated(engine).GetComponent<ScalePunch>()?.IsRunning ?? false;
            engine.Step(InputSnapshot.None, frameSeconds);
            // Only the change from resting to running is noted, so a pulse that begins while
            // another still runs is not listed.
            if (!wasRunning && Decorated(engine).GetComponent<ScalePunch>()?.IsRunning == true)
            {
                // Rounding to four places lets times summed from many steps be compared with plain
                // decimals.
                times.Add(Math.Round(engine.Time.GameTime, 4));
            }
        }
        return times;
    }

    private static GameEngine EnterDecoratedAt(double seconds, double frameSeconds, Action<SceneObject> decorate)
    {
        var engine = Engine(decorate);
        // The small margin stops a rounding error in the sum from adding a step: 3 s at 0.25 s is
        // 12 steps, and 0 s is none.
        for (var elapsed = 0.0; elapsed < seconds - 1e-9; elapsed += frameSeconds)
        {
            engine.Step(InputSnapshot.None, frameSeconds);
        }
        engine.LoadScene(DecoratedScene);
        // Brings the decorated scene in without moving the clock, so PulseTimes finds the object
        // before its first step.
        engine.Step(InputSnapshot.None, 0);
        return engine;
    }

    [Fact]
    public void A_lively_button_entered_3_s_after_launch_pulses_first_after_5_s_of_the_clock_then_5_s_after_each_pulse()
    {
        var engine = EnterDecoratedAt(3, 0.25, o => o.AddComponent<Livelybutton>());

        // The wait must be exceeded, not just met. The first pulse comes in the first frame after
        // 5 s, at 5.25; the next is due at 10.25 and so shows at 10.5.
        Assert.Equal([5.25, 10.5, 15.75], PulseTimes(engine, 0.25, 60));
    }

    [Fact]
    public void A_lively_button_entered_30_s_after_launch_pulses_in_its_first_frame()
    {
        var engine = EnterDecoratedAt(30, 0.5, o => o.AddComponent<Livelybutton>());

        // At 30 s the first five seconds are long past, so the first full frame pulses. The next
        // is due at 35.5 and comes at 36.0, the last of the 12 frames.
        Assert.Equal([30.5, 36.0], PulseTimes(engine, 0.5, 12));
    }

    [Fact]
    public void Pulses_closer_than_their_length_overlap_and_the_button_still_comes_back_to_its_size()
    {
        var resting = new Vector3(2, 1.5f, 1);
        var engine = EnterDecoratedAt(0, 0.1, o =>
        {
            o.Transform.LocalScale = resting;
            var lively = o.AddComponent<Livelybutton>();
            lively.waitTime = 0.5f;
            lively.scalemultiplier = 0.4f;
        });

        // Three seconds with a wait of 0.5 s; the returned times are not needed, only the steps.
        PulseTimes(engine, 0.1, 30);
        Assert.True(Decorated(engine).GetComponent<ScalePunch>()!.IsRunning);
        // Disabling the button stops new pulses, while the separate ScalePunch component keeps
        // running and can finish those under way in the 2.5 s that follow.
        Decorated(engine).GetComponent<Livelybutton>()!.Enabled = false;
        PulseTimes(engine, 0.1, 25);

        // The comparison is exact, so overlapping pulses may not leave even a small remainder in
        // the scale.
        Assert.Equal(resting, Decorated(engine).Transform.LocalScale);
    }

    /// <summary>
    /// The expected values fit x = scaleX * multiplier * sin(t / 2) and y = scaleY * multiplier *
    /// sin(t / 2 + 5). In the third row, x is 2 * 0.5 * 1 = 1 and y is 3 * 0.5 * 0.28366 = 0.42549.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1f, 1f, 1f, 0f, -0.9589243f)]
    [InlineData(Math.PI, 1f, 1f, 1f, 1f, 0.2836622f)]
    [InlineData(Math.PI, 2f, 3f, 0.5f, 1f, 0.4254933f)]
    [InlineData(4 * Math.PI, 1f, 1.5f, 1f, 0f, -1.4383864f)]
    public void The_drifting_object_runs_on_an_ellipse_of_its_own_scale_keeping_its_z(
        double time, float scaleX, float scaleY, float multiplier, float x, float y)
    {
        var engine = Engine(o =>
        {
            // None of the expected points depends on the starting x and y of 7: the path is set
            // outright and not added to where the object stood.
            o.Transform.LocalPosition = new Vector3(7, 7, 2.5f);
            o.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            o.AddComponent<Livelybutton2>().scalemultiplier = multiplier;
        });
        engine.LoadScene(DecoratedScene);
        engine.Step(InputSnapshot.None, time);

        // The step before brought the clock to the row's time; this one runs the object with the
        // clock held there.
        engine.Step(InputSnapshot.None, 0);

        var position = Decorated(engine).Transform.LocalPosition;
        Assert.Equal(x, position.X, 4);
        Assert.Equal(y, position.Y, 4);
        Assert.Equal(2.5f, position.Z);
    }

    [Theory]
    [InlineData(0f, 0.02, 50)]
    [InlineData(10f, 0.02, 50)]
    [InlineData(10f, 1.0 / 60, 60)]
    [InlineData(10f, 0.25, 4)]
    [InlineData(-30f, 0.1, 20)]
    public void The_turn_about_the_world_vertical_follows_frame_time_not_frame_count(float speed, double frameSeconds, int frames)
    {
        // The tilt of 30 degrees makes the world vertical differ from the object's own; without
        // it, a turn about the wrong axis would pass.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6);
        var engine = Engine(o =>
        {
            o.Transform.Rotation = tilt;
            o.AddComponent<RotateCameraSlowly>().rotateSpeed = speed;
        });
        engine.LoadScene(DecoratedScene);
        engine.Step(InputSnapshot.None, 0);

        for (var i = 0; i < frames; i++)
        {
            engine.Step(InputSnapshot.None, frameSeconds);
        }

        // The three rows at speed 10 with 50, 60 and 4 frames each cover one second and so give
        // the same 10 degrees.
        var degrees = speed * frameSeconds * frames;
        // In a quaternion product the right factor acts first, so the tilt comes before the turn
        // and the turn is about the world's axis.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)(degrees * Math.PI / 180)) * tilt;
        var rotation = Decorated(engine).Transform.Rotation;
        // A quaternion and its negative are the same rotation, hence the absolute value. The bound
        // allows an error of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.99999f, $"{rotation} is not {expected}");
    }

    [Fact]
    public void The_pace_setter_sets_50_frames_and_a_fixed_step_of_0_02_s_which_outlive_its_scene()
    {
        var engine = Engine(o => o.AddComponent<SetTargetFPS50>());
        // Both values start away from the expected ones, so the test can pass only if the
        // component sets them.
        engine.Time.TargetFrameRate = 60;
        engine.Time.FixedDeltaTime = 1 / 60f;
        engine.LoadScene(DecoratedScene);
        engine.Step(InputSnapshot.None, 0);
        engine.Step(InputSnapshot.None, 0);

        // Leaving for the empty scene shows that nothing puts the old pace back when the
        // component's scene goes.
        engine.LoadScene(EmptyScene);
        engine.Step(InputSnapshot.None, 0);

        Assert.Equal(50, engine.Time.TargetFrameRate);
        Assert.Equal(0.02f, engine.Time.FixedDeltaTime);
    }
}

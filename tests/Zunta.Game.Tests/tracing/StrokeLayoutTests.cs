/*
 * Tests how a stroke's curve points become a trail of balls, with start and end markers and an
 * arrow, and how the letter itself is shown for either model. `LayOut` puts a made-up curve into
 * the manager and has `ActiveLine` lay it out; `RevealTimes` then steps the engine to find when
 * the dots appear, so it has to follow a layout directly, while they are still hidden. Points come
 * in overlapping threes, the end of one segment being the start of the next. The remaining tests
 * look at what opening a stage or loading the scene leaves behind.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class StrokeLayoutTests
{
    /// <summary>
    /// Replaces the curve of the letter the stage was opened with, so the balls returned belong to
    /// the given points alone. Pass an odd number of points, at least three: a start, then a
    /// control point and an end for each segment.
    /// </summary>
    private static List<(string Name, float X, float Y)> LayOut(TracingStage stage, params Vector3[] points)
    {
        var manager = stage.Manager;
        manager.activeCurve = new ZuntaCurve { name = "test", curvePoints = [.. points] };
        manager.ActiveLine();
        return [.. manager.piirtopallot.Select(ball => (ball.Name, ball.Transform.Position.X, ball.Transform.Position.Y))];
    }

    /// <summary>
    /// How long after the layout each ball's dot shows, to the millisecond: frames of 1 ms are
    /// stepped, and a delay of 0 shows at the next turn of delayed calls, in the next frame.
    /// </summary>
    private static float[] RevealTimes(TracingStage stage)
    {
        var dots = stage.Manager.piirtopallot.Select(ball => ball.FindChild(GameManager.BallRevealChild)!.GetComponent<Renderer>()!).ToList();
        Assert.All(dots, dot => Assert.False(dot.Enabled));
        stage.Engine.Time.TargetFrameRate = 1000;
        var shown = new float?[dots.Count];
        // The limit of 1000 frames, one simulated second, ends the loop even if a dot never shows.
        // Such a dot comes back as NaN, which matches no expected time and fails any comparison by
        // size.
        for (var frame = 1; frame <= 1000 && shown.Any(time => time is null); frame++)
        {
            stage.Frames(1);
            for (var i = 0; i < dots.Count; i++)
            {
                // The first frame in which the dot is enabled is kept, as `??=` does not overwrite
                // a time already found.
                shown[i] ??= dots[i].Enabled ? (frame - 1) / 1000f : null;
            }
        }
        return [.. shown.Select(time => MathF.Round(time ?? float.NaN, 3))];
    }

    [Fact]
    public void A_straight_segment_gets_balls_a_tenth_squared_apart_named_from_1_revealed_one_by_one()
    {
        using var stage = TracingStage.Open();

        var balls = LayOut(stage, new(0, 0, 0), new(0.5f, 0, 0), new(1, 0, 0));

        Assert.Equal(["Point 1", "Point 2", "Point 3"], balls.Select(b => b.Name));
        // With the control point halfway, X equals t, which advances by 0.001. A ball falls where
        // the squared distance from the last one first exceeds 0.1: 0.316 squared is 0.0999, 0.317
        // squared is 0.1005. The next follow at 0.634 and 0.951, and a fourth would lie beyond the
        // end.
        Assert.Equal([0.317f, 0.634f, 0.951f], balls.Select(b => MathF.Round(b.X, 3)));
        Assert.All(stage.Manager.piirtopallot, ball => Assert.Equal(0, ball.Transform.Position.Z));
        Assert.Equal([false, false, false], stage.Manager.osumat);
        Assert.Equal([0, 0.025f, 0.05f], RevealTimes(stage));
    }

    /// <summary>
    /// Extreme inputs for the walk along a curve, each of one segment, with a description that is
    /// shown if the ball count is wrong.
    /// </summary>
    public static TheoryData<string, Vector3[]> FarApart => new()
    {
        { "a straight stroke 200,000 units long", [new(0, 0, 0), new(1e5f, 0, 0), new(2e5f, 0, 0)] },
        { "numbers a comma made a million times too large", [new(-2797037, 1, 0), new(0.3f, -8177778, 0), new(2038518, -0.79f, 0)] },
        { "a bend far beyond any letter", [new(0, 0, 0), new(1e30f, 1e30f, 0), new(-1e30f, 1, 0)] },
        { "a segment that reaches its end within one step", [new(0, 0, 0), new(0.2f, 0, 0), new(0.00045f, 0.35f, 0)] },
    };

    [Theory]
    [MemberData(nameof(FarApart))]
    public async Task However_far_apart_the_points_the_walk_ends_at_each_segments_end_with_at_most_a_ball_a_step(string what, Vector3[] points)
    {
        using var stage = TracingStage.Open();
        var manager = stage.Manager;
        manager.activeCurve = new ZuntaCurve { name = "far", curvePoints = [.. points] };

        // The layout runs on another thread with a time limit, so a walk that never ends fails the
        // test instead of hanging the whole run.
        await Task.Run(manager.ActiveLine).WaitAsync(TimeSpan.FromSeconds(30));

        // Steps of 0.001 from t = 0 reach t = 1 in a thousand and one steps, as the sum of floats rounds.
        Assert.True(manager.piirtopallot.Count is >= 1 and <= 1001, what);
        // A quadratic Bézier curve stays inside the box around its three points, so a ball outside
        // that box cannot lie on the stroke.
        var (low, high) = (Vector3.Min(Vector3.Min(points[0], points[1]), points[2]), Vector3.Max(Vector3.Max(points[0], points[1]), points[2]));
        Assert.All(manager.piirtopallot, ball =>
        {
            Assert.InRange(ball.Transform.Position.X, low.X, high.X);
            Assert.InRange(ball.Transform.Position.Y, low.Y, high.Y);
        });
    }

    [Theory]
    [InlineData("a dot", 0f)]
    [InlineData("a stroke of length 0.2", 0.2f)]
    public void A_stroke_shorter_than_the_ball_spacing_gets_one_ball_on_its_first_point(string what, float length)
    {
        using var stage = TracingStage.Open();

        var balls = LayOut(stage, new(1, 2, 0), new(1 + length / 2, 2, 0), new(1 + length, 2, 0));

        // Even the longer stroke stays below the spacing, 0.2 squared being 0.04 against 0.1, so
        // the walk places nothing. The one ball then stands on the first point and is numbered 0
        // rather than 1, which keeps a dot visible and traceable.
        Assert.True(balls is [("Point 0", 1, 2)], what);
        Assert.Equal([0f], RevealTimes(stage));
    }

    [Fact]
    public void Ball_names_restart_with_each_segment_while_the_reveal_delays_run_on()
    {
        using var stage = TracingStage.Open();

        var balls = LayOut(stage, new(0, 0, 0), new(0.5f, 0, 0), new(1, 0, 0), new(1, 0.5f, 0), new(1, 1, 0));

        Assert.Equal(["Point 1", "Point 2", "Point 3", "Point 1", "Point 2", "Point 3"], balls.Select(b => b.Name));
        // Strictly rising times show that the second segment's delays continue from the first's,
        // although its names start again at 1.
        var delays = RevealTimes(stage);
        Assert.True(delays.Zip(delays.Skip(1)).All(pair => pair.First < pair.Second), string.Join(" ", delays));
    }

    [Fact]
    public void A_segment_whose_end_lies_near_the_last_ball_gets_no_ball_however_far_it_bulges()
    {
        using var stage = TracingStage.Open();

        // The last ball of the first segment lies at X 0.951 and the second segment ends at 1.1.
        // That is 0.149 away, or 0.022 squared, less than the spacing of 0.1, so the segment
        // counts as finished at once although its middle rises to Y 2.5.
        var balls = LayOut(stage, new(0, 0, 0), new(0.5f, 0, 0), new(1, 0, 0), new(1, 5, 0), new(1.1f, 0, 0));

        Assert.Equal(3, balls.Count);
    }

    [Fact]
    public void A_new_reveal_replaces_the_pending_one()
    {
        using var stage = TracingStage.Open();
        var reveal = stage.Manager.piirtopallot[0].FindChild(GameManager.BallRevealChild)!;
        var dot = reveal.GetComponent<Renderer>()!;

        reveal.GetComponent<ShowAfterMilliseconds>()!.ShowAfterSeconds(1);
        stage.Seconds(0.5f);
        // Called at 0.5 s, this moves the reveal to 3.5 s. The dot is still hidden at 3.4 s, long
        // after the first call's 1 s, and shown at 3.6 s.
        reveal.GetComponent<ShowAfterMilliseconds>()!.ShowAfterSeconds(3);
        stage.Seconds(2.9f);
        Assert.False(dot.Enabled);
        stage.Seconds(0.2f);
        Assert.True(dot.Enabled);
    }

    [Theory]
    [InlineData("A", "A-mesh", true)]
    [InlineData("a", "a-mesh", false)]
    [InlineData("7", "7-mesh", true)]
    [InlineData("ä", "ae-mesh", false)]
    public void The_2016_model_shows_the_glyph_of_the_character_in_its_size(string character, string mesh, bool capitalSize)
    {
        using var stage = TracingStage.Open(character);

        var shown = stage.Manager.SVGCharacter!.GetComponent<MeshHolder>()!.Mesh!;

        Assert.Equal(mesh, shown.Name);
        // Looking in the settings' two mesh lists shows which size was chosen; the digit comes
        // from the same list as the capital.
        Assert.Contains(shown, capitalSize ? TracingStage.Settings.isotMeshes : TracingStage.Settings.pienetMeshes);
        Assert.False(stage.Manager.activeCharTextMesh!.Object.ActiveSelf);
    }

    [Fact]
    public void The_2004_model_shows_the_character_as_text_and_hides_the_glyph()
    {
        using var stage = TracingStage.Open("Ö", LetterModel.Ops2004);

        Assert.Equal("Ö", stage.Manager.activeCharTextMesh!.Text);
        Assert.False(stage.Manager.SVGCharacter!.ActiveSelf);
    }

    [Fact]
    public void The_markers_lie_before_the_letter_on_the_stroke_ends_and_the_arrow_beside_the_start_points_along_it()
    {
        using var stage = TracingStage.Open();
        var manager = stage.Manager;
        var points = manager.activeCurve!.curvePoints;

        var start = manager.startButton!;
        var end = manager.endButton!;
        Assert.Equal(points[0] with { Z = -0.3f }, start.Transform.Position);
        Assert.Equal(points[^1] with { Z = -0.3f }, end.Transform.Position);
        Assert.Equal((9, "startButton", 9, "endButton"), (start.Layer, start.Tag, end.Layer, end.Tag));
        Assert.Equal(new Vector3(0.6f, 0.06f, 0.6f), start.Transform.LocalScale);
        Assert.Equal(new Vector3(0.6f, 0.03f, 0.6f), end.Transform.LocalScale);

        var tools = new CurveTools();
        // The direction is taken from the start to a point 0.3 along the first segment, so it
        // follows a bend. A dot product above 0.99 lets the arrow deviate by about 8 degrees.
        var along = Vector3.Normalize(tools.EvaluateBeziere(points[0], points[1], points[2], 0.3f) - points[0]);
        Assert.True(Vector3.Dot(manager.arrow.Forward, along) > 0.99f);
        Assert.InRange(Vector3.Distance(manager.arrow.Position, points[0]), 0.5f, 2f);
    }

    [Fact]
    public void Without_shared_settings_the_scene_makes_default_ones_and_lays_out_nothing()
    {
        using var stage = TracingStage.Open();
        GameSettings.activeSettings = null;

        stage.Engine.LoadScene(4);
        stage.Frames(2);

        Assert.NotNull(GameSettings.activeSettings);
        var errors = stage.Log.Messages(LogLevel.Error).ToList();
        // The default settings hold no curve for "A", so the lookup fails inside the manager's
        // start callback. The engine logs the exception and carries on, and the start marker stays
        // null because the callback broke off before making it.
        Assert.Contains("no key: A", errors[^2]);
        Assert.StartsWith("KeyNotFoundException in the start callback of GameManager on ", errors[^1]);
        Assert.Null(stage.Manager.startButton);
    }
}

/*
 * Tests the rules that decide whether a finger traces a stroke: where an attempt may start, how
 * balls are marked in order, when straying or lifting fails it, and what completes it. The tests
 * take points from StrokePath or the balls, send them through Press, Move and Release, and read
 * the manager's flags, its ink and the active stroke index. AssertStartedOver holds the shared
 * picture of a failed attempt. The later tests cover how the ink is built, the eraser, and the
 * ways out of the scene.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class PathCheckTests
{
    private static Vector3 Ball(TracingStage stage, int index) => stage.Manager.piirtopallot[index].Transform.Position;

    /// <summary>
    /// Reads the line that is active now, which after a failure is no longer the line the attempt
    /// drew on.
    /// </summary>
    private static int InkVertices(TracingStage stage) => stage.Manager.activeLineRenderer!.PositionCount;

    /// <summary>The stroke is back where it began: no attempt, no ball marked, the attempt's ink emptied, the balls shown again from the first.</summary>
    private static void AssertStartedOver(TracingStage stage, int stroke)
    {
        // Call this directly after the failure, with no frame in between: it first expects all
        // dots but the first to be hidden, and then runs two frames itself to see the second one
        // return.
        var manager = stage.Manager;
        Assert.False(manager.drawingRightPath);
        Assert.Equal(stroke, TracingStage.Settings.activeCurveIndex);
        Assert.All(manager.osumat, Assert.False);
        Assert.Equal((0, 0), (manager.vertexIndex, InkVertices(stage)));
        var dots = manager.piirtopallot.Select(ball => ball.FindChild(GameManager.BallRevealChild)!.GetComponent<Renderer>()!).ToList();
        Assert.True(dots[0].Enabled);
        Assert.All(dots.Skip(1), dot => Assert.False(dot.Enabled));
        stage.Frames(2);
        Assert.True(dots[1].Enabled);
        // The last dot is still hidden after two frames, so the dots come back one by one and not
        // all together.
        Assert.False(dots[^1].Enabled);
    }

    [Theory]
    [InlineData("A", LetterModel.Ops2016)]
    [InlineData("O", LetterModel.Ops2016)]
    [InlineData("A", LetterModel.Ops2004)]
    [InlineData("O", LetterModel.Ops2004)]
    public void A_finger_that_follows_the_strokes_completes_the_letter(string character, LetterModel model)
    {
        using var stage = TracingStage.Open(character, model);

        Assert.True(stage.TraceCharacter());
        // Only lines with vertices are counted, so a line prepared but not drawn on does not raise
        // the number above the stroke count.
        var inked = stage.Manager.linerendererContainers.Count(ink => ink.Object.GetComponent<LineRenderer>()!.PositionCount > 0);
        Assert.Equal(TracingStage.Settings.curvenames[character].Count, inked);
    }

    [Fact]
    public void A_finger_that_strays_fails_at_once_and_the_stroke_starts_over_from_its_start()
    {
        using var stage = TracingStage.Open();
        var path = stage.StrokePath();
        stage.Press(path[0]);
        foreach (var point in path.Take(path.Count / 2))
        {
            stage.Move(point);
        }
        // Proves that something had been marked, so the unmarked balls after the failure are the
        // result of a reset.
        Assert.True(stage.Manager.osumat[0]);

        // The squared offset is 2.25 + 0.16 = 2.41, beyond the squared limit of 1.6.
        stage.Move(path[path.Count / 2] + new Vector3(-1.5f, 0.4f, 0));

        // The finger is still down, so the failure came from the move and did not wait for a lift.
        Assert.True(stage.Engine.Input.PointerHeld);
        AssertStartedOver(stage, 0);
        stage.Release();
        Assert.True(stage.TraceCharacter());
    }

    [Fact]
    public void Lifting_the_finger_before_the_end_fails_the_attempt()
    {
        using var stage = TracingStage.Open();
        var path = stage.StrokePath();
        stage.Press(path[0]);
        // Stops 12 points short of the end, too far from it for the lift to count as an arrival.
        foreach (var point in path.Take(path.Count - 12))
        {
            stage.Move(point);
        }

        stage.Release();

        AssertStartedOver(stage, 0);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Lifting_within_reach_of_the_end_completes_only_with_every_ball_marked(int unmarked, bool completes)
    {
        using var stage = TracingStage.Open();
        var path = stage.StrokePath();
        stage.Press(path[0]);
        foreach (var point in path)
        {
            stage.Move(point);
        }
        var end = stage.Manager.endButton!.Transform.Position with { Z = 0 };
        // Every ball is marked by now; the finger then rests beside the end marker but within its
        // reach.
        stage.Move(end + new Vector3(0.95f, 0, 0));
        // Clears marks from the last ball backwards, with i = 0 clearing the final one. It happens
        // after the last move, so no further move can mark the ball again before the lift.
        for (var i = 0; i < unmarked; i++)
        {
            stage.Manager.osumat[^(i + 1)] = false;
        }

        stage.Release();

        Assert.Equal(completes ? 1 : 0, TracingStage.Settings.activeCurveIndex);
    }

    [Fact]
    public void Balls_reached_out_of_order_are_not_marked_until_those_before_them_are()
    {
        using var stage = TracingStage.Open();
        var manager = stage.Manager;
        stage.Press(manager.startButton!.Transform.Position);

        stage.Move(Ball(stage, 6));
        // Ball 6 is touched, but ball 0 is still open, so nothing is marked; the press on the
        // start marker has marked nothing either.
        Assert.All(manager.osumat, Assert.False);

        stage.Move(Ball(stage, 1));
        // One move marks each ball in reach as long as those before it are marked: from ball 1
        // that is 0 to 3, and 4 is too far away.
        Assert.Equal([true, true, true, true, false], manager.osumat.Take(5));

        stage.Move(Ball(stage, 6));
        // Now that 0 to 3 are marked, the same place carries the row on through ball 8, which
        // makes nine.
        Assert.Equal(9, manager.osumat.TakeWhile(hit => hit).Count());
    }

    [Fact]
    public void Each_ball_reached_makes_the_pen_spark()
    {
        using var stage = TracingStage.Open();
        var sparks = stage.Manager.pen.Object.GetComponentsInChildren<ParticleEmitter>().ToList();
        stage.Press(stage.Manager.startButton!.Transform.Position);

        stage.Move(Ball(stage, 1));

        Assert.NotEmpty(sparks);
        // Four particles in each emitter match the four balls, 0 to 3, that a move to ball 1
        // marks.
        Assert.All(sparks, emitter => Assert.Equal(4, emitter.Particles.Count));
    }

    /// <summary>
    /// The two distances enclose the limit: 1.2 squared is 1.44 and 1.3 squared is 1.69, on either
    /// side of 1.6.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(1.3f, false)]
    public void A_touch_near_enough_to_the_start_marker_starts_an_attempt(float away, bool starts)
    {
        using var stage = TracingStage.Open();
        var start = stage.Manager.startButton!.Transform.Position with { Z = 0 };

        stage.Press(start + new Vector3(-away, 0, 0));

        Assert.Equal(starts, stage.Manager.drawingRightPath);
    }

    [Theory]
    [InlineData(0.15f, 0)]
    [InlineData(0.25f, 1)]
    public void The_ink_grows_by_a_vertex_once_the_finger_has_moved_far_enough(float move, int added)
    {
        using var stage = TracingStage.Open();
        var path = stage.StrokePath();
        stage.Press(path[0]);
        // The press itself lays the first vertex, so the count begins at one.
        Assert.Equal(1, stage.Manager.vertexIndex);

        // The direction is normalised first, so the finger moves by exactly the given length,
        // whatever the spacing of the path's points.
        stage.Move(path[0] + Vector3.Normalize(path[1] - path[0]) * move);

        Assert.Equal(1 + added, stage.Manager.vertexIndex);
    }

    /// <summary>
    /// The farthest offset has a length of about 1.13, still inside the reach of about 1.26.
    /// </summary>
    public static TheoryData<string, Vector3> TouchDowns => new()
    {
        { "on the start marker", Vector3.Zero },
        { "a little beside it", new Vector3(0.4f, -0.3f, 0) },
        { "at the edge of its reach", new Vector3(-0.8f, 0.8f, 0) },
    };

    [Theory]
    [MemberData(nameof(TouchDowns))]
    public void The_ink_starts_where_the_finger_went_down_and_each_frame_reaches_the_finger(string where, Vector3 offset)
    {
        using var stage = TracingStage.Open();
        var path = stage.StrokePath();
        var down = path[0] with { Z = 0 } + offset;

        stage.Press(down);

        Assert.True(stage.Manager.drawingRightPath, where);
        // The one vertex lies under the finger and not at the marker's centre, even when the touch
        // is off to the side.
        Assert.Equal(down, Assert.Single(stage.Manager.activeLineRenderer!.Positions.ToArray()), Approximately);
        var finger = down;
        // Some steps are too short to add a vertex, yet the last vertex has to be at the finger
        // after each of them. Heading for the fifth path point keeps the finger near the stroke.
        foreach (var step in new[] { 0.05f, 0.1f, 0.19f, 0.3f, 0.02f, 0.5f })
        {
            finger += Vector3.Normalize(path[4] - down) * step;
            stage.Move(finger);
            Assert.Equal(finger, stage.Manager.activeLineRenderer.Positions[^1], Approximately);
        }
    }

    [Fact]
    public void A_new_attempt_begins_its_ink_at_its_own_touch_down_also_right_where_a_failed_one_began()
    {
        using var stage = TracingStage.Open();
        var path = stage.StrokePath();
        stage.Press(path[0]);
        stage.Move(path[1]);
        stage.Release();
        Assert.Equal(0, InkVertices(stage));

        // Pressing at exactly the same point shows that the first vertex is not skipped for lying
        // too close to the failed attempt's ink.
        stage.Press(path[0]);

        Assert.Equal(1, InkVertices(stage));
        Assert.Equal(path[0] with { Z = 0 }, stage.Manager.activeLineRenderer!.GetPosition(0), Approximately);
    }

    [Fact]
    public void A_dot_completed_with_one_vertex_gets_a_second_a_little_below_the_lift()
    {
        using var stage = TracingStage.Open("i", LetterModel.Ops2004);
        stage.TraceStroke();
        Assert.Equal(1, TracingStage.Settings.activeCurveIndex);
        var dot = stage.Manager.activeCurve!.curvePoints[0];

        // Down, a move on the spot and up leave a single vertex, which on its own would give the
        // line no length.
        stage.Press(dot);
        stage.Move(dot);
        stage.Release();

        var ink = stage.Manager.activeLineRenderer!;
        Assert.Equal(2, ink.PositionCount);
        // The second vertex is 0.29 lower at the same X, so the dot becomes a short vertical line.
        Assert.Equal(0.29f, ink.GetPosition(0).Y - ink.GetPosition(1).Y, 4);
        Assert.Equal(ink.GetPosition(0).X, ink.GetPosition(1).X);
        Assert.Equal(2, stage.Manager.fanfars.Count);
    }

    [Theory]
    [InlineData("B", 1)]
    [InlineData("B", 0)]
    [InlineData("E", 2)]
    public void The_eraser_starts_the_character_over_from_its_first_stroke_with_all_its_ink_gone(string character, int strokesDone)
    {
        using var stage = TracingStage.Open(character);
        for (var i = 0; i < strokesDone; i++)
        {
            stage.TraceStroke();
        }
        // Copied before the erasing, because the manager's own collection holds other lines
        // afterwards.
        var earlier = stage.Manager.linerendererContainers.ToList();
        var oldStart = stage.Manager.startButton;

        stage.Tap(GameManager.EraserName);

        var manager = stage.Manager;
        Assert.All(earlier, ink => Assert.False(ink.Object.Exists));
        // Exactly one line is left and it is empty, ready for the first stroke.
        Assert.Equal(0, Assert.Single(manager.linerendererContainers).Object.GetComponent<LineRenderer>()!.PositionCount);
        Assert.Equal(0, TracingStage.Settings.activeCurveIndex);
        // The first stroke's curve is named after the character with a 1 behind it, "B1" for "B".
        Assert.Equal(character + "1", manager.activeCurve!.name);
        Assert.NotSame(oldStart, manager.startButton);
        Assert.True(manager.startButton!.Exists && manager.endButton!.Exists);
        // The marker lies at the curve's first point but at Z -0.3, which is why distances to it
        // elsewhere are measured with Z set to 0.
        Assert.Equal(manager.activeCurve.curvePoints[0] with { Z = -0.3f }, manager.startButton.Transform.Position, Approximately);
        Assert.All(manager.osumat, Assert.False);
        // Tracing the whole character again shows that the state is usable and not merely reset to
        // look at.
        Assert.True(stage.TraceCharacter());
    }

    [Fact]
    public void The_eraser_does_nothing_while_the_reward_plays()
    {
        using var stage = TracingStage.Open("L");
        Assert.True(stage.TraceCharacter());
        var ink = stage.Manager.linerendererContainers.ToList();

        stage.Tap(GameManager.EraserName);

        Assert.True(stage.Manager.InRewardPause);
        Assert.All(ink, line => Assert.True(line.Object.Exists));
        // During the reward the index equals the stroke count, one past the last stroke, so there
        // is no active stroke to erase.
        Assert.Equal(TracingStage.Settings.curvenames["L"].Count, TracingStage.Settings.activeCurveIndex);
        Assert.False(stage.Manager.startButton!.Exists);
        // Outlasts the reward, after which the stroke index is back at 0; the ignored tap has not
        // disturbed that change.
        stage.Seconds(2.1f);
        Assert.False(stage.Manager.InRewardPause);
        Assert.Equal(0, TracingStage.Settings.activeCurveIndex);
    }

    /// <summary>
    /// Each row holds an input that falls just short, one that leaves, and the scene it leads to.
    /// Nine touches are one too few, and a key that is held but not newly pressed does not count.
    /// </summary>
    public static TheoryData<string, InputSnapshot, InputSnapshot, string> LeavingInputs => new()
    {
        { "ten touches", new InputSnapshot { TouchCount = 9 }, new InputSnapshot { TouchCount = 10 }, TracingStage.SplashStandIn },
        { "Escape pressed", new InputSnapshot { KeysHeld = new HashSet<Key> { Key.Escape } }, new InputSnapshot { KeysHeld = new HashSet<Key> { Key.Escape }, KeysPressed = new HashSet<Key> { Key.Escape } }, TracingStage.SelectionStandIn },
    };

    [Theory]
    [MemberData(nameof(LeavingInputs))]
    public void The_child_leaves_the_game_with_ten_touches_or_a_press_of_Escape_not_a_key_held_from_before(string what, InputSnapshot almost, InputSnapshot leaving, string scene)
    {
        using var stage = TracingStage.Open();

        stage.Frame(almost);
        // Without this check, a scene change caused already by the first input would go unnoticed.
        Assert.Equal(TracingScene.Name, stage.Engine.Scene.Name);
        stage.Frame(leaving);

        Assert.True(scene == stage.Engine.Scene.Name, what);
    }

    /// <summary>
    /// Vectors closer than a thousandth count as equal. The hash is constant because two nearly
    /// equal vectors would otherwise get different hashes, which breaks the contract of an equality
    /// comparer.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Approximately =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-3f, _ => 0);
}

using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Scenes;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class PathCheckTests
{
    private static Vector3 Ball(TracingStage stage, int index) => stage.Manager.piirtopallot[index].Transform.Position;

    private static int InkVertices(TracingStage stage) => stage.Manager.activeLineRenderer!.PositionCount;

    /// <summary>The stroke is back where it began: no attempt, no ball marked, the attempt's ink emptied, the balls shown again from the first.</summary>
    private static void AssertStartedOver(TracingStage stage, int stroke)
    {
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
        Assert.False(dots[^1].Enabled);
    }

    [Theory]
    [InlineData("A", true)]
    [InlineData("O", true)]
    [InlineData("A", false)]
    [InlineData("O", false)]
    public void A_finger_that_follows_the_strokes_completes_the_letter(string character, bool model2016)
    {
        using var stage = TracingStage.Open(character, model2016);

        Assert.True(stage.TraceCharacter());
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
        Assert.True(stage.Manager.osumat[0]);

        stage.Move(path[path.Count / 2] + new Vector3(-1.5f, 0.4f, 0));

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
        stage.Move(end + new Vector3(0.95f, 0, 0));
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
        Assert.All(manager.osumat, Assert.False);

        stage.Move(Ball(stage, 1));
        Assert.Equal([true, true, true, true, false], manager.osumat.Take(5));

        stage.Move(Ball(stage, 6));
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
        Assert.All(sparks, emitter => Assert.Equal(4, emitter.Particles.Count));
    }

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
        stage.Move(path[0]);
        var before = InkVertices(stage);
        Assert.Equal(1, before);

        stage.Move(path[0] + Vector3.Normalize(path[1] - path[0]) * move);

        Assert.Equal(before + added, InkVertices(stage));
    }

    [Fact]
    public void A_new_attempt_begins_its_ink_only_once_the_finger_is_clear_of_the_last_vertex_of_the_one_before()
    {
        using var stage = TracingStage.Open();
        var path = stage.StrokePath();
        stage.Press(path[0]);
        stage.Move(path[0]);
        stage.Release();
        Assert.Equal(0, InkVertices(stage));

        stage.Press(path[0]);
        stage.Move(path[0]);
        stage.Move(path[1]);
        Assert.Equal(0, InkVertices(stage));
        stage.Move(path[2]);

        Assert.Equal(1, InkVertices(stage));
    }

    [Fact]
    public void A_dot_completed_with_one_vertex_gets_a_second_a_little_below_the_lift()
    {
        using var stage = TracingStage.Open("i", model2016: false);
        stage.TraceStroke();
        Assert.Equal(1, TracingStage.Settings.activeCurveIndex);
        var dot = stage.Manager.activeCurve!.curvePoints[0];

        stage.Press(dot);
        stage.Move(dot);
        stage.Release();

        var ink = stage.Manager.activeLineRenderer!;
        Assert.Equal(2, ink.PositionCount);
        Assert.Equal(0.29f, ink.GetPosition(0).Y - ink.GetPosition(1).Y, 4);
        Assert.Equal(ink.GetPosition(0).X, ink.GetPosition(1).X);
        Assert.Equal(2, stage.Manager.fanfars.Count);
    }

    [Fact]
    public void A_touch_on_the_eraser_wipes_the_ink_of_the_character()
    {
        using var stage = TracingStage.Open();
        stage.TraceStroke();
        var earlier = stage.Manager.linerendererContainers.ToList();
        Assert.Contains(earlier, ink => ink.Object.GetComponent<LineRenderer>()!.PositionCount > 0);

        stage.Tap(GameManager.EraserName);

        Assert.All(earlier, ink => Assert.False(ink.Object.Exists));
        Assert.Equal(0, Assert.Single(stage.Manager.linerendererContainers).Object.GetComponent<LineRenderer>()!.PositionCount);
        Assert.Equal(1, TracingStage.Settings.activeCurveIndex);
    }

    public static TheoryData<string, InputSnapshot, InputSnapshot, string> LeavingInputs => new()
    {
        { "ten touches", new InputSnapshot { TouchCount = 9 }, new InputSnapshot { TouchCount = 10 }, TracingStage.SplashStandIn },
        { "Escape held", InputSnapshot.None, new InputSnapshot { KeysHeld = new HashSet<Key> { Key.Escape } }, TracingStage.SelectionStandIn },
    };

    [Theory]
    [MemberData(nameof(LeavingInputs))]
    public void The_child_leaves_the_game_with_ten_touches_or_Escape(string what, InputSnapshot almost, InputSnapshot leaving, string scene)
    {
        using var stage = TracingStage.Open();

        stage.Frame(almost);
        Assert.Equal(TracingScene.Name, stage.Engine.Scene.Name);
        stage.Frame(leaving);

        Assert.True(scene == stage.Engine.Scene.Name, what);
    }
}

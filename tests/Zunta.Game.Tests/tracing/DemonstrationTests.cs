/*
 * Exercises the stroke demonstration, in which a tip runs along the active stroke with ink and a
 * trail behind it, and the help that repeated misses bring. The tests open a stage with
 * demonstrations switched on, let frames pass or play the child's finger through Press, Move and
 * Release, and then read the demonstration, the manager and the stored records. A demonstration
 * may already be playing as soon as the stage is open, so tests about later triggers stop it
 * first.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class DemonstrationTests
{
    /// <summary>
    /// Demonstrations are the one choice set here; the rest stays as in NoExtras, so no other
    /// option can influence a result.
    /// </summary>
    private static readonly ParentChoices demonstrating = ParentChoices.NoExtras with { Demonstrations = true };

    /// <summary>
    /// Single throws when there is no active demonstration or more than one, so this may be called
    /// only on a stage opened with demonstrations on.
    /// </summary>
    private static StrokeDemonstration Demo(TracingStage stage) => stage.Engine.Scene.ActiveComponents<StrokeDemonstration>().Single();

    /// <summary>Lets the demonstration run to its end, the tip's place kept frame by frame.</summary>
    private static List<Vector3> WatchToTheEnd(TracingStage stage)
    {
        var demo = Demo(stage);
        // The place before the first frame is kept too, so a ball right at the start can be found.
        // Z is dropped because the comparisons are made in the drawing plane.
        var tips = new List<Vector3> { demo.tip.Transform.Position with { Z = 0 } };
        while (demo.IsPlaying)
        {
            stage.Frames(1);
            // Frames with a hidden tip are left out, which makes the last entry the last place
            // where the tip was seen.
            if (demo.tip.ActiveSelf)
            {
                tips.Add(demo.tip.Transform.Position with { Z = 0 });
            }
        }
        return tips;
    }

    /// <summary>The finger goes down on the start marker and lifts at once: a failed attempt.</summary>
    private static void Miss(TracingStage stage)
    {
        // No move follows the press, so the finger lifts at the start with the stroke untraced.
        stage.Press(stage.Manager.startButton!.Transform.Position);
        stage.Release();
    }

    [Theory]
    [InlineData("A", LetterModel.Ops2016)]
    [InlineData("S", LetterModel.Ops2016)]
    [InlineData("O", LetterModel.Ops2004)]
    [InlineData("ö", LetterModel.Ops2016)]
    [InlineData("3", LetterModel.Ops2004)]
    public void The_tip_passes_every_ball_in_order_at_a_child_s_pace_and_ends_on_the_end_point(string character, LetterModel model)
    {
        using var stage = TracingStage.Open(character, model, choices: demonstrating);
        var balls = stage.Manager.piirtopallot.Select(ball => ball.Transform.Position with { Z = 0 }).ToList();
        var end = stage.Manager.activeCurve!.curvePoints[^1] with { Z = 0 };

        var tips = WatchToTheEnd(stage);

        // Each ball is passed after the one before it.
        var passed = 0;
        foreach (var ball in balls)
        {
            // The search starts at the index where the previous ball was found, so an earlier pass
            // cannot count. FindIndex gives -1 when nothing matches, and the assertion stops the
            // test before that value is used as a start index.
            passed = tips.FindIndex(passed, tip => Vector3.Distance(tip, ball) < 0.1f);
            Assert.True(passed >= 0, $"the tip never passes the ball at {ball} after the one before it");
        }
        Assert.True(Vector3.Distance(end, tips[^1]) < 1e-3f, $"the tip ends at {tips[^1]}, not on {end}");
        var steps = tips.Zip(tips.Skip(1), Vector3.Distance).ToList();
        // Frames in which the tip rests at the end are cut off: time runs up to the last step
        // longer than 1e-5. If that step has index 119 at 60 frames per second, 120 steps make 2
        // seconds.
        var seconds = (steps.FindLastIndex(step => step > 1e-5f) + 1) / (float)stage.Engine.Time.TargetFrameRate;
        // This is the average speed in units per second, pauses along the way included; the next
        // check takes the longest single step as the top speed.
        Assert.InRange(steps.Sum() / seconds, 1.8f, 2.6f);
        Assert.InRange(steps.Max() * stage.Engine.Time.TargetFrameRate, 2.5f, 3.5f);
    }

    [Fact]
    public void While_it_plays_the_ink_grows_lighter_behind_the_tip_and_when_it_is_over_tip_trail_and_ink_are_gone()
    {
        using var stage = TracingStage.Open("L", choices: demonstrating);
        var demo = Demo(stage);

        stage.Seconds(1.5f);
        Assert.True(demo.IsPlaying && demo.tip.ActiveSelf);
        Assert.InRange(demo.ink.PositionCount, 5, 1000);
        // The newest ink vertex sits exactly at the tip, so the ink neither lags nor runs ahead.
        Assert.Equal(demo.tip.Transform.Position with { Z = 0 }, demo.ink.GetPosition(demo.ink.PositionCount - 1) with { Z = 0 });
        Assert.Equal(8, demo.trail.PositionCount);
        Assert.NotEqual(demo.ink.Material.Color, stage.Manager.penMaterial.Color);

        WatchToTheEnd(stage);

        Assert.Equal((false, 0, 0), (demo.tip.ActiveSelf, demo.ink.PositionCount, demo.trail.PositionCount));
    }

    [Fact]
    public void It_plays_by_itself_for_the_first_stroke_of_a_character_the_first_time_it_comes_up_in_the_run()
    {
        using var stage = TracingStage.Open("T,L", times: 2, choices: demonstrating);
        var demo = Demo(stage);
        var started = new List<string>();
        var wasPlaying = false;
        // Records a start only on the change from not playing to playing, as character plus stroke
        // index, for example "T0". It has to be called after each step that could start a
        // demonstration, because one that began and ended between two calls would go unseen.
        void Note()
        {
            if (demo.IsPlaying && !wasPlaying)
            {
                started.Add(TracingStage.Settings.activeCharacter + TracingStage.Settings.activeCurveIndex);
            }
            wasPlaying = demo.IsPlaying;
        }
        // Catches a demonstration that is already running when the stage opens, before any frame
        // has passed.
        Note();

        while (TracingStage.Settings.activeCharacter != GameSettings.END)
        {
            for (var stroke = TracingStage.Settings.activeCurveIndex; stroke < TracingStage.Settings.curvenames[TracingStage.Settings.activeCharacter].Count; stroke++)
            {
                stage.Seconds(0.2f);
                Note();
                stage.TraceStroke();
                Note();
            }
            // Frame by frame, this passes the reward so that a start on the next character is
            // noted. While the reward still lasts, the stroke index equals the stroke count, so
            // the loop above does nothing and another 110 frames follow.
            for (var i = 0; i < 110; i++)
            {
                stage.Frames(1);
                Note();
            }
        }

        // Each character comes up twice and has later strokes as well, yet only the first stroke
        // of its first round is listed.
        Assert.Equal(["T0", "L0"], started);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void It_plays_again_after_the_second_failed_attempt_on_a_stroke_not_after_the_first(int misses, bool playing)
    {
        using var stage = TracingStage.Open("L", choices: demonstrating);
        // Ends the demonstration that plays on opening, so that playing afterwards can only come
        // from the misses.
        Demo(stage).Stop();

        for (var i = 0; i < misses; i++)
        {
            Miss(stage);
            // At the second miss it must be playing in the three-miss case too. There the third
            // touch on the start marker stops it, and the third failure does not bring it back.
            if (i == 1)
            {
                Assert.True(Demo(stage).IsPlaying);
            }
        }

        Assert.Equal(playing, Demo(stage).IsPlaying);
    }

    [Fact]
    public void A_touch_on_the_start_marker_stops_it_at_once_and_starts_the_child_s_attempt_which_the_demonstration_did_not_count_as_one()
    {
        using var stage = TracingStage.Open("L", choices: demonstrating);
        var demo = Demo(stage);
        stage.Seconds(1);
        Assert.True(demo.IsPlaying);
        // One second into the demonstration the child's own state is untouched: no ball marked, no
        // attempt running or counted, and no vertex in the child's ink.
        Assert.All(stage.Manager.osumat, Assert.False);
        Assert.False(stage.Manager.drawingRightPath);
        Assert.Equal(0, stage.Platform.Records.GetInt("2016 L attempts"));
        Assert.All(stage.Manager.linerendererContainers, ink => Assert.Equal(0, ink.Object.GetComponent<LineRenderer>()!.PositionCount));

        stage.Press(stage.Manager.startButton!.Transform.Position);

        Assert.Equal((false, false, 0), (demo.IsPlaying, demo.tip.ActiveSelf, demo.ink.PositionCount));
        Assert.True(stage.Manager.drawingRightPath);
        Assert.Equal(1, stage.Platform.Records.GetInt("2016 L attempts"));
    }

    [Fact]
    public void The_eye_button_in_the_menu_plays_it_on_request_and_a_touch_elsewhere_lets_it_play_on()
    {
        using var stage = TracingStage.Open("L", choices: demonstrating);
        var demo = Demo(stage);
        // With the automatic demonstration stopped, only the button can make it play again.
        demo.Stop();

        stage.Tap("ShowMeButton");
        Assert.True(demo.IsPlaying);
        stage.Press(new Vector3(5, 5, 0));
        stage.Release();

        Assert.True(demo.IsPlaying);
    }

    [Fact]
    public void With_the_demonstrations_off_there_is_no_demonstration_no_button_and_no_help()
    {
        using var stage = TracingStage.Open("L");

        // One miss more than the threshold, so help would have come by now if it did not depend on
        // the choice.
        for (var i = 0; i < PracticeCoach.HelpAfterFailures + 1; i++)
        {
            Miss(stage);
        }

        Assert.Empty(stage.Engine.Scene.ActiveComponents<StrokeDemonstration>());
        Assert.Null(stage.Engine.Scene.Find("ShowMeButton"));
        Assert.Equal(1.6f, stage.Manager.stayInDistanceSQR);
    }

    [Fact]
    public void After_four_misses_the_reaches_widen_by_a_third_and_the_start_marker_and_dots_grow_until_the_stroke_is_done()
    {
        using var stage = TracingStage.Open("T", choices: demonstrating);
        var manager = stage.Manager;
        // Read afresh through the manager at each call, so after a finished stroke these give the
        // sizes of the next stroke's dots and marker.
        Vector3 DotScale() => manager.piirtopallot[^1].FindChild(GameManager.BallRevealChild)!.Transform.LocalScale;
        Vector3 MarkerScale() => manager.startButton!.Transform.LocalScale;
        var (dotScale, markerScale) = (DotScale(), MarkerScale());

        for (var i = 0; i < PracticeCoach.HelpAfterFailures - 1; i++)
        {
            Miss(stage);
        }
        // One miss short of the threshold nothing has widened yet.
        Assert.Equal(1.6f, manager.stayInDistanceSQR);
        Miss(stage);

        // The field holds a squared distance, so a reach 4/3 as long multiplies it by 16/9: 1.6
        // becomes about 2.84, and the reach itself grows from about 1.26 to 1.69.
        Assert.Equal(1.6f * 16 / 9, manager.stayInDistanceSQR, 5);
        // Long enough for the swells of the demonstration after the second miss to be over.
        stage.Seconds(1);
        Assert.Equal(dotScale * PracticeCoach.HelpSize, DotScale());
        Assert.Equal(markerScale * PracticeCoach.HelpSize, MarkerScale());
        stage.TraceStroke();
        Assert.Equal(1, TracingStage.Settings.activeCurveIndex);
        Assert.Equal(1.6f, manager.stayInDistanceSQR);
        Assert.Equal((dotScale, markerScale), (DotScale(), MarkerScale()));
    }

    [Fact]
    public void A_child_whose_finger_keeps_a_little_too_far_off_the_stroke_finishes_it_once_help_has_come()
    {
        using var stage = TracingStage.Open("I", choices: demonstrating);
        var offset = new Vector3(1.0f, 0, 0);
        void TraceBeside()
        {
            var path = stage.StrokePath();
            // The press lands on the stroke itself, so the attempt starts; the moves after it run
            // one unit to the right.
            stage.Press(path[0]);
            foreach (var point in path)
            {
                stage.Move(point + offset);
            }
            stage.Release();
        }

        for (var attempt = 0; attempt < PracticeCoach.HelpAfterFailures; attempt++)
        {
            TraceBeside();
            Assert.Equal(0, TracingStage.Settings.activeCurveIndex);
        }
        TraceBeside();

        Assert.Equal(2, stage.Manager.fanfars.Count);
        // The helped attempt adds no failure, so the record stays at the number of attempts made
        // before help came.
        Assert.Equal(PracticeCoach.HelpAfterFailures, stage.Platform.Records.GetInt("2016 I failures"));
    }
}

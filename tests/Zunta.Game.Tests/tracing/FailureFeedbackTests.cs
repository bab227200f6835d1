/*
 * Covers what the child sees and hears when an attempt fails or a press lands in the wrong place.
 * FailAttempt produces a failure in one of two ways, and the tests then step frame by frame,
 * sampling the ink's alpha, the dots' visibility or the start marker's size. The samples are
 * judged as a sequence, so a flicker or a wrong order shows up and not just a wrong end state. The
 * miss sound is also measured directly from its samples.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Sounds;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class FailureFeedbackTests
{
    /// <summary>The finger starts the first stroke of "A", draws a little of it and then goes wrong; the attempt's ink.</summary>
    private static LineRenderer FailAttempt(TracingStage stage, string how)
    {
        var path = stage.StrokePath();
        stage.Press(path[0]);
        path.Skip(1).Take(8).ToList().ForEach(stage.Move);
        // Taken before the finger goes wrong, because the failure gives the manager another active
        // line.
        var ink = stage.Manager.activeLineRenderer!;
        switch (how)
        {
            case "strays":
                // Two units to the left of the path with the finger still held, so the caller has
                // to release it.
                stage.Move(path[8] + new Vector3(-2, 0, 0));
                break;
            case "lifts early":
                stage.Release();
                break;
        }
        return ink;
    }

    [Theory]
    [InlineData("strays")]
    [InlineData("lifts early")]
    public void Failed_ink_stays_fading_for_half_a_second_and_a_soft_sound_unlike_the_click_plays(string how)
    {
        using var stage = TracingStage.Open();

        var failed = FailAttempt(stage, how);

        var line = failed.Transform;
        Assert.NotSame(failed, stage.Manager.activeLineRenderer);
        Assert.True(failed.PositionCount > 3);
        Assert.Equal(1, stage.OneShots(GameSounds.Miss));
        Assert.Equal(0, stage.OneShots(GameSounds.Click));
        Assert.NotEqual(GameSounds.Click, GameSounds.Miss);
        var alphas = new List<float>();
        // Ends when the ink's object is gone, so the number of samples times the frame time is how
        // long the ink lasted. The 40 frames are only an upper limit.
        for (var frame = 0; frame < 40 && line.Object.Exists; frame++)
        {
            stage.Frames(1);
            alphas.Add(failed.Material.Color.A);
        }
        Assert.InRange(alphas.Count * stage.Engine.Time.DeltaTime, 0.4f, 0.6f);
        // Equal to its own descending order means that the alpha does not rise again at any point.
        Assert.Equal(alphas.OrderDescending(), alphas);
        // The last sample can come from the frame in which the object was removed, so the faded
        // end is read from the one before it.
        Assert.True(alphas[0] > 0.8f && alphas[^2] < 0.2f, string.Join(" ", alphas));
        stage.Frames(2);
        Assert.False(line.Object.Exists);
        Assert.DoesNotContain(line, stage.Manager.linerendererContainers);
    }

    [Theory]
    [InlineData("strays", 0.1f)]
    [InlineData("strays", 0.5f)]
    [InlineData("lifts early", 0.8f)]
    public void After_two_quick_failures_the_dots_come_back_one_after_another_from_the_start(string how, float gap)
    {
        using var stage = TracingStage.Open();
        // The renderers are collected once, before the failures, and the same ones are watched
        // through both.
        var dots = stage.Manager.piirtopallot
            .Select(ball => ball.FindChild(GameManager.BallRevealChild)!.GetComponent<Renderer>()!)
            .ToList();

        FailAttempt(stage, how);
        // Needed after straying, where the finger is still down; after an early lift the finger is
        // already up.
        stage.Release();
        stage.Seconds(gap);
        FailAttempt(stage, how);
        stage.Release();

        var shown = new List<string>();
        for (var frame = 0; frame < 300 && !dots.All(dot => dot.Enabled); frame++)
        {
            stage.Frames(1);
            // Writes one frame as a row such as "oo..", with the dots in stroke order; a row is
            // kept only when it differs from the one before.
            var row = string.Concat(dots.Select(dot => dot.Enabled ? 'o' : '.'));
            if (shown.Count == 0 || shown[^1] != row)
            {
                shown.Add(row);
            }
        }

        var rows = string.Join(" ", shown);
        // A hidden dot followed by a shown one would mean that a later dot came back before an
        // earlier one.
        Assert.All(shown, row => Assert.DoesNotContain(".o", row));
        var counts = shown.Select(row => row.Count(dot => dot == 'o')).ToList();
        // Rows like "o.. oo. ooo" count 1, 2, 3. A dot that vanished again, as from two
        // interleaved comebacks, would break the strict growth.
        Assert.True(counts.Zip(counts.Skip(1)).All(pair => pair.First < pair.Second), rows);
        Assert.True(dots.All(dot => dot.Enabled), rows);
    }

    [Fact]
    public void The_soft_sound_is_a_quiet_low_tone_apart_from_the_click()
    {
        var miss = GameSounds.Miss;

        Assert.InRange(miss.Length, 0.3f, 0.8f);
        Assert.InRange(miss.Samples.Max(MathF.Abs), 0.1f, 0.6f);
        Assert.InRange(MathF.Abs(miss.Samples[0]) + MathF.Abs(miss.Samples[^1]), 0, 0.02f);
        // A tone changes sign twice per period, so changes per second halved give its frequency:
        // 300 changes in a clip of 0.5 seconds make 300 Hz.
        var crossings = miss.Samples.Zip(miss.Samples.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
        Assert.InRange(crossings / miss.Length / 2, 250, 450);
    }

    /// <summary>
    /// The points are functions of the stage because the markers exist only once a stage is open.
    /// </summary>
    public static TheoryData<string, Func<TracingStage, Vector3>, bool> Presses => new()
    {
        { "on the end marker", stage => stage.Manager.endButton!.Transform.Position with { Z = 0 }, true },
        { "on the drawing, far from the start", stage => stage.Manager.startButton!.Transform.Position with { Z = 0 } + new Vector3(3, 2, 0), true },
        { "on the start marker", stage => stage.Manager.startButton!.Transform.Position with { Z = 0 }, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_away_from_the_start_marker_makes_it_pulse_and_starts_nothing(string where, Func<TracingStage, Vector3> point, bool pulses)
    {
        using var stage = TracingStage.Open();
        var start = stage.Manager.startButton!.Transform;
        var resting = start.LocalScale;

        stage.Press(point(stage));
        var sizes = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            stage.Frames(1);
            sizes.Add(start.LocalScale.X);
        }

        // Exactly one of the two happens: the press starts an attempt or the marker pulses.
        Assert.True(pulses != stage.Manager.drawingRightPath, where);
        Assert.Equal(pulses, sizes.Max() > resting.X * 1.2f);
        // Within the 30 frames the marker has to be back at exactly its resting size, so pulses
        // cannot add up.
        Assert.Equal(resting, start.LocalScale);
        Assert.Equal(0, stage.OneShots(GameSounds.Miss));
    }

    [Fact]
    public void A_press_on_a_menu_button_makes_the_start_marker_no_sign()
    {
        using var stage = TracingStage.Open();

        stage.Tap("SizeButton");
        stage.Frames(3);

        // Looks for the component rather than a change of size, which could be too small to notice
        // after only three frames.
        Assert.Null(stage.Manager.startButton!.GetComponent<ScalePunch>());
    }
}

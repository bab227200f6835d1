/*
 * Exercises a practice run from its start to the return to the letter selection, with the rewards
 * in between. A stage is opened with a list of characters and a repetition count, `TraceCharacter`
 * completes the active character, and stepping simulated seconds carries the run over the reward
 * to the next repetition. Time therefore matters: the checks sit just before and just after the
 * moments when the scene changes. Settings are shared static state, which the refusal test reads
 * directly without opening a stage.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Effects;
using Zunta.Game.Assets.Sounds;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class PracticeRunTests
{
    [Theory]
    [InlineData("A,?,B", "?")]
    [InlineData("ÿ", "ÿ")]
    [InlineData("a,AB", "AB")]
    public void A_character_the_game_lacks_is_answered_and_nothing_is_started(string characters, string unknown)
    {
        GameSettings.letterModel = LetterModel.Ops2016;

        // The model passed here differs from the one set above, so the unchanged setting
        // afterwards shows that a refused list leaves it alone. An unknown entry is found wherever
        // it stands: "?" is reported although the valid "A" precedes it, and "AB" is one entry,
        // not two letters.
        Assert.Equal(unknown, PracticeRun.Start(characters.Split(','), LetterModel.Ops2004, PracticeType.BOTHSMALLANDCAPS, 3));

        Assert.Null(GameSettings.activeSettings);
        Assert.Equal(LetterModel.Ops2016, GameSettings.letterModel);
    }

    [Fact]
    public void Each_character_is_traced_as_often_as_chosen_with_a_reward_after_each_then_the_selection_opens()
    {
        using var stage = TracingStage.Open("A,B", times: 2);
        var traced = new List<string>();

        // Two characters at two repetitions make four tracings in all.
        for (var repetition = 1; repetition <= 4; repetition++)
        {
            traced.Add(TracingStage.Settings.activeCharacter);
            Assert.True(stage.TraceCharacter());
            Assert.Equal(repetition, stage.OneShots(GameSounds.Reward));
            var manager = stage.Manager;
            Assert.False(manager.startButton!.Exists || manager.endButton!.Exists);
            Assert.Empty(manager.piirtopallot);
            Assert.Contains(manager.linerendererContainers, ink => ink.Object.GetComponent<LineRenderer>()!.PositionCount > 0);

            // The ink must outlast 1.9 s and be gone at 1.9 + 0.12 = 2.02 s, which pins the length
            // of an ordinary reward to that narrow gap.
            stage.Seconds(1.9f);
            Assert.NotEmpty(manager.linerendererContainers);
            stage.Seconds(0.12f);

            // After the fourth tracing there is no next repetition to lay out, so the clean-up
            // checks apply to the first three.
            if (repetition < 4)
            {
                Assert.Empty(manager.linerendererContainers);
                Assert.Equal(0, TracingStage.Settings.activeCurveIndex);
                Assert.True(manager.startButton is { Exists: true });
            }
        }

        Assert.Equal(["A", "A", "B", "B"], traced);
        stage.Seconds(1.5f);
        Assert.Equal(GameSettings.END, TracingStage.Settings.activeCharacter);
        Assert.Equal(TracingStage.SelectionStandIn, stage.Engine.Scene.Name);
    }

    [Fact]
    public void The_run_ends_with_a_bigger_firework_and_a_fanfare_before_the_selection_returns()
    {
        using var stage = TracingStage.Open("L,I", times: 2);
        // Three of the four tracings earn the ordinary reward of two effects. The wait of 2.1 s
        // takes the run past each reward, so the tracing after the loop is the last one.
        for (var repetition = 1; repetition < 4; repetition++)
        {
            Assert.True(stage.TraceCharacter());
            Assert.Equal(2, stage.Manager.fanfars.Count);
            stage.Seconds(2.1f);
        }
        Assert.Equal(0, stage.OneShots(GameSounds.Fanfare));

        Assert.True(stage.TraceCharacter());

        Assert.Equal((1, 4), (stage.OneShots(GameSounds.Fanfare), stage.OneShots(GameSounds.Reward)));
        Assert.True(stage.Manager.fanfars.Count(effect => effect.Name == "Burst") > 3);
        var camera = stage.Camera;
        Assert.All(stage.Manager.fanfars, effect => Assert.InRange(camera.WorldToViewport(effect.Transform.Position).Y, 0, 1));
        // The closing celebration holds the scene longer than an ordinary reward: the run is still
        // here at 3.3 s and gone by 3.6 s.
        stage.Seconds(3.3f);
        Assert.Equal(TracingScene.Name, stage.Engine.Scene.Name);
        stage.Seconds(0.3f);
        Assert.Equal(TracingStage.SelectionStandIn, stage.Engine.Scene.Name);
    }

    [Fact]
    public void A_new_reward_replaces_the_effects_of_the_one_before()
    {
        using var stage = TracingStage.Open("I", times: 3);
        stage.TraceCharacter();
        // The list is copied because the manager's own collection is to hold the next reward's
        // effects by the time the old ones are checked.
        var first = stage.Manager.fanfars.ToList();
        stage.Seconds(2.1f);

        stage.TraceCharacter();

        Assert.All(first, effect => Assert.False(effect.Exists));
        Assert.Equal(["Burst", "Shockwave"], stage.Manager.fanfars.Select(effect => effect.Name));
        var lift = stage.Manager.activeCurve!.curvePoints[^1];
        // The bottom edge of the view plus the reach of a firework is the lowest height at which a
        // burst fits. A lift point below it is raised to that height, while its X is kept.
        var lowest = stage.Camera.Transform.Position.Y - stage.Camera.OrthographicSize + Fireworks.Reach;
        Assert.All(stage.Manager.fanfars, effect => Assert.True(Vector2.Distance(new(lift.X, Math.Max(lift.Y, lowest)), new(effect.Transform.Position.X, effect.Transform.Position.Y)) < 0.01f));
    }

    [Theory]
    [InlineData("Å", LetterModel.Ops2004, 1280, 800)]
    [InlineData("W", LetterModel.Ops2016, 480, 800)]
    [InlineData("L", LetterModel.Ops2016, 800, 600)]
    public void The_fireworks_burst_where_the_finger_lifted_moved_only_as_far_as_keeps_them_in_the_view(string character, LetterModel model, int width, int height)
    {
        using var stage = TracingStage.Open(character, model);
        stage.Engine.Screen.Resize(width, height);
        stage.Frames(30);

        Assert.True(stage.TraceCharacter());

        var camera = stage.Camera;
        var lift = stage.Manager.activeCurve!.curvePoints[^1];
        foreach (var effect in stage.Manager.fanfars.Select(effect => camera.WorldToViewport(effect.Transform.Position)))
        {
            // The view is twice the orthographic size high, so this turns the reach into a
            // fraction of the view's height. With a size of 7, a reach of 1.4 would be 1.4 / 14 =
            // 0.1.
            var room = Fireworks.Reach / (2 * camera.OrthographicSize);
            Assert.InRange(effect.Y, room - 1e-3f, 1 - room + 1e-3f);
            var liftX = camera.WorldToViewport(lift).X;
            // Dividing by the aspect gives the same reach as a fraction of the width. In a narrow
            // view the two margins can overlap: a room of 0.36 at aspect 0.6 would give bounds 0.6
            // and 0.4, and `Math.Clamp` throws when the minimum exceeds the maximum. Capping both
            // at 0.5 puts the burst in the middle instead.
            Assert.Equal(Math.Clamp(liftX, Math.Min(room / camera.Aspect, 0.5f), Math.Max(1 - room / camera.Aspect, 0.5f)), effect.X, 3);
        }
    }

    [Fact]
    public void The_letter_of_the_2004_model_fades_out_with_the_reward_and_back_in_with_the_next_repetition()
    {
        using var stage = TracingStage.Open("L", LetterModel.Ops2004);
        var label = stage.Manager.activeCharTextMesh!;

        stage.TraceCharacter();
        stage.Seconds(0.3f);
        Assert.Equal(0, label.Color.A);
        // Together with the 0.3 s above this reaches 2.1 s, past the reward, and the next 0.6 s
        // leave time for the fade back in.
        stage.Seconds(1.8f);
        stage.Seconds(0.6f);

        Assert.Equal(1, label.Color.A);
        Assert.Equal("L", label.Text);
    }
}

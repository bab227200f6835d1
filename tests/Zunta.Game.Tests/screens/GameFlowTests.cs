/*
 * Plays the game through GameStage scripts from the splash scene onwards and checks which scene
 * stands after each part. RoadToTracing carries a stage to the tracing game with "A" chosen; one
 * test then traces the letter to the end, the other walks back with Escape. The tracing loop reads
 * GameSettings.activeSettings to learn which stroke is due and lets TracingFinger write the
 * finger's moves. GameSettings is static, so a test sets the letter model itself where the outcome
 * depends on it.
 */
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Selection;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Screens;

/// <summary>The whole game from launch, scene after scene, as a child would go through it.</summary>
public class GameFlowTests
{
    [Fact]
    public void The_table_holds_a_scene_for_every_build_index_of_the_flow()
    {
        var scenes = GameSceneTable.Create();

        // The second argument of Range is a count and not a last index; the added one brings
        // AfterTileSplash in when the indexes start at 0.
        Assert.All(Enumerable.Range(SceneIndex.CompanySplash, SceneIndex.AfterTileSplash + 1), index => Assert.True(scenes.Contains(index), $"no scene {index}"));
        Assert.Equal(scenes.Entries.Count(), scenes.Entries.Select(entry => entry.Name).Distinct().Count());
    }

    /// <summary>From launch through the splash and the start screen's 2016 button to the letter selection, "A" chosen and play pressed.</summary>
    private static void RoadToTracing(GameStage stage)
    {
        // Just over the four seconds that the splash has to exceed before it gives way by itself.
        stage.Play("seconds 4.1");
        Assert.Equal(SceneIndex.StartScreen, stage.Scene);
        stage.Play("tap Aloita2016\nframes 1");
        Assert.Equal(SceneIndex.LetterSelection, stage.Scene);
        stage.Play($"tap {BlockValikko.ButtonNamePrefix} A\nseconds 1\ntap {SelectionScene.PlayButtonName}\nseconds 0.2");
        Assert.Equal(SceneIndex.TracingGame, stage.Scene);
    }

    /// <summary>
    /// Single throws if the scene has no active GameManager or more than one, which stops a test
    /// that has landed in the wrong scene.
    /// </summary>
    private static GameManager Manager(GameStage stage) => stage.Engine.Scene.ActiveComponents<GameManager>().Single();

    [Fact]
    public void One_practice_run_from_launch_traces_A_twice_with_a_reward_each_time_and_ends_at_the_selection_with_A_still_chosen()
    {
        // Starts from the other model, so that finding Ops2016 afterwards proves the start
        // screen's button chose it.
        GameSettings.letterModel = LetterModel.Ops2004;
        using var stage = GameStage.Open(SceneIndex.CompanySplash);

        RoadToTracing(stage);
        Assert.Equal(LetterModel.Ops2016, GameSettings.letterModel);

        var traced = new List<string>();
        var rewards = 0;
        // The cap on rounds ends the loop if the game stalls; the asserts below then report how
        // far it came.
        for (var frames = 0; stage.Scene == SceneIndex.TracingGame && frames < 3000; frames++)
        {
            var manager = Manager(stage);
            // Between strokes the game needs time of its own, so a single frame passes before
            // asking again.
            if (!TracingFinger.StrokeReady(manager))
            {
                stage.Play("frames 1");
                continue;
            }
            var settings = GameSettings.activeSettings!;
            var strokes = settings.curvenames[settings.activeCharacter];
            // The name is noted before tracing, since the active curve index may have moved on
            // afterwards.
            traced.Add(strokes[settings.activeCurveIndex]);
            // A copy is needed: comparing the manager's list with itself would show no change.
            var effectsBefore = manager.fanfars.ToList();
            stage.Play("seconds 0.5\n" + TracingFinger.Trace(manager));
            // A reward is a list that has changed and is not empty, so clearing away old effects
            // does not count as one.
            if (manager.fanfars.Count > 0 && !manager.fanfars.SequenceEqual(effectsBefore))
            {
                rewards++;
            }
        }

        // The letter has two strokes and is traced in two rounds, with one reward for each round.
        Assert.Equal(["A1", "A2", "A1", "A2"], traced);
        Assert.Equal(2, rewards);
        Assert.Equal(SceneIndex.LetterSelection, stage.Scene);
        stage.Play("frames 1");
        var selection = stage.Engine.Scene.ActiveComponents<BlockValikko>().Single();
        Assert.True(selection.GetButtonByChar("A")!.Object.Parent!.FindChild("Korostus")!.ActiveSelf);
        // The stored selection ends in a comma even when a single character is chosen.
        Assert.Equal("A,", stage.Preferences.GetString(BlockValikko.SelectionKey));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Each_press_of_Escape_walks_back_one_screen_and_a_key_still_held_goes_no_further()
    {
        using var stage = GameStage.Open(SceneIndex.CompanySplash);
        RoadToTracing(stage);
        stage.Play("frames 5");

        foreach (var expected in new[] { SceneIndex.LetterSelection, SceneIndex.StartScreen })
        {
            stage.Play("key-down Escape\nframes 1");
            Assert.Equal(expected, stage.Scene);
            // Six more frames with the key down must not leave the screen just reached; the
            // release then lets the next round count as a new press.
            stage.Play("frames 6\nkey-up Escape\nframes 1");
            Assert.Equal(expected, stage.Scene);
        }
        Assert.False(stage.Engine.QuitRequested);
    }
}

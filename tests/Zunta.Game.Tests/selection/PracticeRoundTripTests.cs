/*
 * Plays the whole way from the selection screen through the tracing game and back. Two letters are
 * chosen with both letter sizes and one repetition, then a loop traces each stroke as the game
 * becomes ready for it. The run must end on the selection screen by itself, with the selection and
 * its stored order unchanged.
 */
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Selection;

public class PracticeRoundTripTests
{
    [Fact]
    public void Letters_chosen_here_are_practised_in_the_tracing_game_and_the_run_ends_back_here_with_them_still_selected()
    {
        using var stage = SelectionStage.Open();
        stage.TapLetter("K");
        stage.TapLetter("A");
        // NuoliBox3 picks capitals and small letters together, and LKM2 lowers the repetitions
        // from the default 2 to 1.
        stage.Tap("NuoliBox3", "LKM2");
        stage.Play("seconds 1");
        stage.Tap(SelectionScene.PlayButtonName);
        stage.Play("seconds 0.2");
        Assert.Equal(SceneIndex.TracingGame, stage.Engine.Scene.BuildIndex);

        var practised = new List<string>();
        // The limit of 5000 passes makes a run that never returns fail at the checks below instead
        // of looping forever.
        for (var frames = 0; stage.Engine.Scene.BuildIndex == SceneIndex.TracingGame && frames < 5000; frames++)
        {
            var manager = stage.Engine.Scene.ActiveComponents<GameManager>().Single();
            if (TracingFinger.StrokeReady(manager))
            {
                var character = GameSettings.activeSettings!.activeCharacter;
                // The character is noted only when it differs from the last one, so several
                // strokes of one letter give one entry.
                if (practised.LastOrDefault() != character)
                {
                    practised.Add(character);
                }
                stage.Play("seconds 1");
                stage.Play(TracingFinger.Trace(manager));
            }
            else
            {
                stage.Frames(1);
            }
        }

        Assert.Equal(["K", "k", "A", "a"], practised);
        Assert.Equal(SelectionScene.BuildIndex, stage.Engine.Scene.BuildIndex);
        stage.Frames(1);
        Assert.Equal(["A", "K"], stage.SelectedCharacters());
        Assert.Equal("K,A,", stage.StoredSelection);
        Assert.Empty(stage.Log.Messages(LogLevel.Error));
    }
}

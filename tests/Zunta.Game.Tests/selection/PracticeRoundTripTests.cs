using System.Text;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Screens;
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
        stage.Tap("NuoliBox3", "LKM2");
        stage.Play("seconds 1");
        stage.Tap(SelectionScene.PlayButtonName);
        stage.Play("seconds 0.2");
        Assert.Equal(SceneIndex.TracingGame, stage.Engine.Scene.BuildIndex);

        var practised = new List<string>();
        for (var frames = 0; stage.Engine.Scene.BuildIndex == SceneIndex.TracingGame && frames < 5000; frames++)
        {
            var manager = stage.Engine.Scene.ActiveComponents<GameManager>().Single();
            if (StrokeReady(manager))
            {
                var character = GameSettings.activeSettings!.activeCharacter;
                if (practised.LastOrDefault() != character)
                {
                    practised.Add(character);
                }
                stage.Play("seconds 1");
                stage.Play(Trace(manager));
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

    private static bool StrokeReady(GameManager manager) =>
        manager.startButton is { Exists: true, IsDestroyPending: false } && manager.piirtopallot.Count > 0;

    /// <summary>The finger goes down on the start marker, passes every ball in order and lifts on the end marker.</summary>
    private static string Trace(GameManager manager)
    {
        var script = new StringBuilder();
        var points = manager.piirtopallot.Select(ball => ball.Transform.Position)
            .Prepend(manager.startButton!.Transform.Position)
            .Append(manager.endButton!.Transform.Position)
            .ToList();
        for (var i = 0; i < points.Count; i++)
        {
            script.AppendLine(FormattableString.Invariant($"{(i == 0 ? "press-world" : "move-world")} {points[i].X} {points[i].Y}"));
        }
        script.Append("release");
        return script.ToString();
    }
}

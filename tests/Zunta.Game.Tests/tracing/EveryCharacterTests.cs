using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.Tracing;

public class EveryCharacterTests
{
    /// <summary>
    /// A finger that follows each stroke of the data from its first point to its last completes it:
    /// no stroke of either model is laid out so that it cannot be traced.
    /// </summary>
    [Fact]
    public void Every_character_of_both_models_is_completed_by_a_finger_that_follows_its_strokes()
    {
        var untraceable = new List<string>();
        var traced = 0;
        foreach (var model in new[] { LetterModel.Ops2016, LetterModel.Ops2004 })
        {
            var characters = LetterTables.Of(LetterModel.Ops2016).CurveNames.Keys.ToList();
            using var stage = TracingStage.Open(string.Join(",", characters), model, times: 1);
            foreach (var character in characters)
            {
                Assert.Equal(character, TracingStage.Settings.activeCharacter);
                if (!stage.TraceCharacter())
                {
                    untraceable.Add($"{(int)model} {character} stroke {TracingStage.Settings.activeCurveIndex + 1}");
                }
                traced++;
                stage.WaitOutReward();
            }
            Assert.Equal(TracingStage.SelectionStandIn, stage.Engine.Scene.Name);
            Assert.Equal([], stage.Log.Messages(LogLevel.Error).Distinct());
        }
        Assert.Empty(untraceable);
        Assert.Equal(136, traced);
    }
}

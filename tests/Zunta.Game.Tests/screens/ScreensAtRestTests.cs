using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Tests.Screens;

/// <summary>
/// Screens where nothing moves change nothing a host draws, so a window need not read them again
/// frame after frame. The version counts changes made anywhere in the process, so these tests run
/// alone: a change made by a test beside them would show here.
/// </summary>
[CollectionDefinition(nameof(ScreensAtRestTests), DisableParallelization = true)]
[Collection(nameof(ScreensAtRestTests))]
public sealed class ScreensAtRestTests
{
    [Theory]
    [InlineData(SceneIndex.LetterSelection)]
    [InlineData(SceneIndex.ParentsSettings)]
    public void Once_settled_a_still_screen_changes_nothing_a_host_draws(int screen)
    {
        using var stage = GameStage.Open(screen);
        stage.Frames(240);
        var settled = Looks.Version;

        stage.Frames(120);

        Assert.Equal(settled, Looks.Version);
    }
}

/*
 * Steps a stage opened on the splash scene and checks the two ways it gives way to the start
 * screen: the clock running past four seconds, or a touch.
 */
using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Tests.Screens;

public class CompanySplashTests
{
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.25)]
    [InlineData(0.02)]
    [InlineData(1.0 / 60)]
    public void The_start_screen_opens_on_the_first_frame_after_four_seconds_not_at_four(double frameSeconds)
    {
        using var stage = GameStage.Open(SceneIndex.CompanySplash);
        // Gives 200 steps at 0.02 s and 240 at 1/60 s; rounding keeps a floating-point error from
        // losing a step in the cast.
        var framesToFour = (int)Math.Round(4 / frameSeconds);

        for (var i = 0; i < framesToFour; i++)
        {
            stage.Engine.Step(InputSnapshot.None, frameSeconds);
        }
        Assert.Equal(SceneIndex.CompanySplash, stage.Scene);

        // The steps so far add up to four seconds and the splash still stands, so one further
        // frame of whatever length must end it.
        stage.Engine.Step(InputSnapshot.None, frameSeconds);
        Assert.Equal(SceneIndex.StartScreen, stage.Scene);
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// Three touches count like one, while mouse and key input must leave the splash standing.
    /// </summary>
    public static TheoryData<string, InputSnapshot, int> FirstFrames => new()
    {
        { "one touch", new InputSnapshot { TouchCount = 1 }, SceneIndex.StartScreen },
        { "three touches", new InputSnapshot { TouchCount = 3 }, SceneIndex.StartScreen },
        { "a mouse press", new InputSnapshot { PointerWentDown = true, PointerHeld = true }, SceneIndex.CompanySplash },
        { "a mouse release", new InputSnapshot { PointerWentUp = true }, SceneIndex.CompanySplash },
        { "a key", new InputSnapshot { KeysHeld = new HashSet<Key> { Key.Escape } }, SceneIndex.CompanySplash },
    };

    [Theory]
    [MemberData(nameof(FirstFrames))]
    public void Only_a_touch_ends_the_splash_early_even_on_its_first_frame(string what, InputSnapshot firstFrame, int sceneAfter)
    {
        using var stage = GameStage.Open(SceneIndex.CompanySplash);

        stage.Engine.Step(firstFrame, 0.02);

        Assert.True(sceneAfter == stage.Scene, $"after {what} on the first frame the scene is {stage.Scene}");
    }
}

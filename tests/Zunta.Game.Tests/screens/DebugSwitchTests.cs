/*
 * Taps the counting logo on the info screen and follows the flag it stores under DebugOverlay.Key,
 * the line it logs and the overlay that the flag brings up. Presses are scripted through
 * GameStage.Play, and the results are read from the stage's preferences, log and Gui elements.
 * Tests that need a flag from an earlier run store it before they start the scene.
 */
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.Scenes;
using Zunta.Game.Screens;

namespace Zunta.Game.Tests.Screens;

public class DebugSwitchTests
{
    /// <summary>
    /// Builds one tap command per press, joined by line breaks so that the result can be set into a
    /// longer script.
    /// </summary>
    private static string Presses(int count) =>
        string.Join("\n", Enumerable.Repeat($"tap {InfoScene.CountingLogo}", count));

    private static IEnumerable<string> SwitchLines(GameStage stage) =>
        stage.Log.Messages(LogLevel.Info).Where(line => line is "Go debug" or "No debug");

    [Theory]
    [InlineData(1, 0, "No debug")]
    [InlineData(4, 0, "No debug")]
    [InlineData(5, 1, "Go debug")]
    [InlineData(6, 0, "No debug")]
    [InlineData(9, 0, "No debug")]
    [InlineData(10, 1, "Go debug")]
    [InlineData(15, 1, "Go debug")]
    public void Every_press_stores_the_flag_on_when_its_number_is_a_multiple_of_five_and_off_otherwise(int presses, int flag, string lastLine)
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);

        stage.Play("frames 1\n" + Presses(presses));

        // The fallback of -1 tells a flag that was never stored from one stored as 0.
        Assert.Equal(flag, stage.Preferences.GetInt(DebugOverlay.Key, -1));
        var lines = SwitchLines(stage).ToList();
        Assert.Equal(presses, lines.Count);
        Assert.Equal(lastLine, lines[^1]);
        // Whole-number division gives the multiples of five passed on the way: 9 presses give one
        // "Go debug" and 15 give three.
        Assert.Equal(presses / PlokInfoButton.PressCount, lines.Count(line => line == "Go debug"));
    }

    [Fact]
    public void A_fresh_visit_counts_from_one_again()
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);
        // Four presses, then out to the start screen and back. Had the count survived, the next
        // press would be the fifth and store 1; it stores 0, and four more are needed to reach 1.
        stage.Play("frames 1\n" + Presses(4) + "\ntap Back\nframes 1\ntap Info\nframes 1");

        stage.Play(Presses(1));
        Assert.Equal(0, stage.Preferences.GetInt(DebugOverlay.Key, -1));

        stage.Play(Presses(4));
        Assert.Equal(1, stage.Preferences.GetInt(DebugOverlay.Key, -1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_non_zero_flag_shows_the_overlay_from_the_first_frame(int stored)
    {
        // The stage is built without a scene so that the flag is already stored when the info
        // screen starts; GameStage.Open would start the scene first.
        using var stage = new GameStage();
        stage.Preferences.SetInt(DebugOverlay.Key, stored);
        stage.Start(SceneIndex.InfoScreen);
        stage.Engine.Screen.Resize(1000, 600);

        stage.Play("frames 1");

        var overlay = OverlayOnScreen.AssertReadableAndClear(stage, PickingMenu.ButtonLayerMask);
        Assert.Equal("TESTI PÄÄLLÄ - SULJE PAINAMALLA DURAROZO LOGOA INFOSSA", overlay.Text);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 600)]
    [InlineData(480, 800)]
    [InlineData(1920, 1080)]
    public void In_any_window_the_overlay_stands_along_the_top_covering_no_control(int width, int height)
    {
        using var stage = new GameStage();
        stage.Preferences.SetInt(DebugOverlay.Key, 1);
        stage.Start(SceneIndex.InfoScreen);
        stage.Engine.Screen.Resize(width, height);

        stage.Play("frames 2");

        OverlayOnScreen.AssertReadableAndClear(stage, PickingMenu.ButtonLayerMask);
        // The panel's upper edge must lie in the top tenth of the window, for example between 0
        // and 80 when the height is 800.
        Assert.InRange(Assert.Single(stage.Gui.Elements, element => element.Kind == GuiElementKind.Panel).Rect!.Value.Y, 0, height * 0.1f);
    }

    [Fact]
    public void No_overlay_while_the_flag_is_missing_or_zero_and_the_switch_shows_it_in_the_same_visit()
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);
        stage.Play("frames 1");
        Assert.Empty(stage.Gui.Elements);

        // The fifth press stores 1 and the next frame shows the label; the sixth, played below,
        // stores 0 and clears it.
        stage.Play(Presses(PlokInfoButton.PressCount) + "\nframes 1");
        Assert.Single(stage.Gui.Elements, element => element.Kind == GuiElementKind.Label);

        stage.Play(Presses(1) + "\nframes 1");
        Assert.Empty(stage.Gui.Elements);
    }
}

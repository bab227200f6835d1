/*
 * Checks the layout of the curve editor's window: the panel on the left and the letter area that
 * the camera fits into the rest. The window is resized first and two frames run before world
 * positions are projected to the screen and compared with the panel's right edge.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.CurveEditor;

namespace Zunta.Game.Tests.CurveEditor;

public sealed class EditorViewTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(480, 800)]
    [InlineData(400, 900)]
    [InlineData(1000, 400)]
    public void In_any_window_the_letters_and_the_view_text_show_whole_right_of_the_panel(int width, int height)
    {
        using var stage = new EditorStage();
        stage.Engine.Screen.Resize(width, height);
        stage.Frames(2);

        var panelEdge = LayoutPanel.RightEdge(width);
        var low = stage.Camera.WorldToScreen(new Vector3(EditorView.LettersMin, 0));
        var high = stage.Camera.WorldToScreen(new Vector3(EditorView.LettersMax, 0));
        Assert.InRange(low.X, panelEdge, width);
        Assert.InRange(high.X, panelEdge, width);
        Assert.InRange(high.Y, 0, height);
        Assert.InRange(low.Y, 0, height);
        // Showing whole is not enough, as tiny letters would pass too: they must fill over 95% of
        // the height or of the width beside the panel. Screen y grows downwards, so the lower
        // corner has the larger y.
        Assert.True(low.Y - high.Y > 0.95f * height || high.X - low.X > 0.95f * (width - panelEdge), $"the letters are small: {low} {high}");
        var viewText = stage.Camera.WorldToScreen(stage.Engine.Scene.Find("ViewText")!.Transform.Position);
        Assert.InRange(viewText.X, panelEdge, width);
        Assert.InRange(viewText.Y, 0, height / 4f);
    }

    /// <summary>
    /// The edge stays at 344 for widths of 1280 and 800 and shrinks to 216 at 480, but at 300 it
    /// only falls to 204, over two thirds of the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 344)]
    [InlineData(800, 344)]
    [InlineData(480, 216)]
    [InlineData(300, 204)]
    public void The_panel_takes_a_share_of_a_narrow_window_but_stays_wide_enough_to_read(int width, float panelEdge) =>
        Assert.Equal(panelEdge, LayoutPanel.RightEdge(width), 1e-3f);
}

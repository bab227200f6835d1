/*
 * Checks what the debug flag adds to the tracing scene: a text panel, a "Boom" button and the
 * reward effects that this button sets off. Each test opens its own TracingStage with the flag off
 * or on, runs frames or presses the button, and then reads the GUI elements and the scene's
 * objects. Resizing comes before the frames, because the layout is judged in screen coordinates.
 */
using Zunta.Engine;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class DebugOverlayTests
{
    [Fact]
    public void With_the_debug_flag_off_no_overlay_is_drawn()
    {
        using var stage = TracingStage.Open("A,B");

        Assert.Empty(stage.Gui.Elements);
        Assert.False(stage.Manager.furthestInfo!.Enabled);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 600)]
    [InlineData(480, 800)]
    [InlineData(1920, 1080)]
    public void With_the_debug_flag_on_the_overlay_shows_the_run_on_a_light_panel_covering_no_control_nor_the_fireworks_button(int width, int height)
    {
        using var stage = TracingStage.Open("A,B", debugFlag: 1);
        stage.Engine.Screen.Resize(width, height);
        stage.Frames(40);

        var boom = Assert.Single(stage.Gui.Elements, element => element is { Kind: GuiElementKind.Button, Text: "Boom" }).Rect!.Value;
        // This query is lazy: the boxes are computed when the list in the next statement is built,
        // so they belong to the resized screen.
        var markers = new[] { stage.Manager.startButton!, stage.Manager.endButton! }.Select(marker => OverlayOnScreen.ScreenBox(stage, (BoxCollider)marker.GetComponent<Collider>()!));
        var overlay = OverlayOnScreen.AssertReadableAndClear(stage, 1 << GameManager.MenuLayer, [boom, .. markers]);

        Assert.Equal(
            "TESTI PÄÄLLÄ\nSULJE PAINAMALLA DURAROZO LOGOA INFOSSA\n"
            + "OPS2016: True\nAktiivinen kirjain: A\nAktiivinen index: 0\nValitut kirjaimet: A, B, \n",
            overlay.Text);
        var controls = stage.Engine.Scene.Colliders.Where(collider => collider.Object.Layer == GameManager.MenuLayer)
            .Select(control => (control.Object.Name, control.WorldCenter));
        var marks = stage.Engine.Scene.Find("ProgressRow")!.Children.Select(mark => (mark.Name, mark.Transform.Position));
        // A row without children would otherwise let the loop below pass without testing a single
        // mark.
        Assert.NotEmpty(marks);
        foreach (var (name, centre) in controls.Concat(marks))
        {
            // The test takes the centre of each control or mark, not its whole area, and a centre
            // exactly on the button's edge counts as covered.
            var at = stage.Camera.WorldToScreen(centre);
            Assert.False(at.X >= boom.X && at.X <= boom.X + boom.Width && at.Y >= boom.Y && at.Y <= boom.Y + boom.Height, $"Boom over {name}");
        }
    }

    [Fact]
    public void With_the_debug_flag_on_the_developer_fires_the_reward_effects_at_the_origin()
    {
        using var stage = TracingStage.Open(debugFlag: 1);
        Assert.Contains(stage.Gui.Elements, element => element is { Kind: GuiElementKind.Button, Text: "Boom" });

        stage.Gui.Press("Boom");
        stage.Frames(1);

        var effects = stage.Engine.Scene.Roots.Where(root => root.Name is "Burst" or "Shockwave").ToList();
        // The comparison is ordered and exact, so a second burst or a missing shockwave fails
        // here.
        Assert.Equal(["Burst", "Shockwave"], effects.Select(effect => effect.Name));
        Assert.All(effects, effect => Assert.Equal(System.Numerics.Vector3.Zero, effect.Transform.Position));
        Assert.Empty(stage.Manager.fanfars);
    }
}

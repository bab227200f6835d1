using Zunta.Engine;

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

    [Fact]
    public void With_the_debug_flag_on_the_overlay_shows_the_run_in_black_in_the_middle_of_the_screen()
    {
        using var stage = TracingStage.Open("A,B", debugFlag: 1);

        var overlay = Assert.Single(stage.Gui.Elements, element => element.Kind == GuiElementKind.Label);

        Assert.Equal(
            "TESTI PÄÄLLÄ\nSULJE PAINAMALLA DURAROZO LOGOA INFOSSA\n"
            + "OPS2016: True\nAktiivinen kirjain: A\nAktiivinen index: 0\nValitut kirjaimet: A, B, \n",
            overlay.Text);
        Assert.Equal(Color.Black, overlay.TextColor);
        Assert.Equal(new Rect(10, 800 * 0.5f - 100, 1280, 400), overlay.Rect);
    }

    [Fact]
    public void With_the_debug_flag_on_the_developer_fires_the_reward_effects_at_the_origin()
    {
        using var stage = TracingStage.Open(debugFlag: 1);
        Assert.Contains(stage.Gui.Elements, element => element is { Kind: GuiElementKind.Button, Text: "Boom" });

        stage.Gui.Press("Boom");
        stage.Frames(1);

        var effects = stage.Engine.Scene.Roots.Where(root => root.Name is "Burst" or "Shockwave").ToList();
        Assert.Equal(["Burst", "Shockwave"], effects.Select(effect => effect.Name));
        Assert.All(effects, effect => Assert.Equal(System.Numerics.Vector3.Zero, effect.Transform.Position));
        Assert.Empty(stage.Manager.fanfars);
    }
}

/*
 * Checks which renderers Scene.RenderersSeenBy gives for a camera, and in what order. One tree
 * mixes disabled, inactive and other-layer cases, and each label's text repeats its object's name,
 * so the expected list reads as the walk through the tree.
 */
namespace Zunta.Engine.Tests;

public class RenderersSeenByTests
{
    [Fact]
    public void A_camera_sees_the_enabled_renderers_of_active_objects_on_its_layers_depth_first()
    {
        Camera? camera = null;
        var engine = TestEngine.Start(scene =>
        {
            camera = scene.CreateMainCamera(new System.Numerics.Vector3(0, 0, -10));
            // Bits 0 and 3 give the mask 9: layer 0, where objects here start, and layer 3 are
            // seen, and layer 5 is not.
            camera.CullingMask = 1 << 0 | 1 << 3;
            var first = scene.CreateObject("first");
            first.AddComponent<TextLabel>().Text = "first";
            var child = first.CreateChild("child");
            child.AddComponent<TextLabel>().Text = "child";
            // Must be left out; if it came through, the cast to TextLabel below would throw.
            child.AddComponent<LineRenderer>().Enabled = false;
            child.CreateChild("grandchild").AddComponent<TextLabel>().Text = "grandchild";
            var hidden = first.CreateChild("hidden");
            hidden.AddComponent<TextLabel>().Text = "hidden";
            hidden.CreateChild("under hidden").AddComponent<TextLabel>().Text = "under hidden";
            // Hides the child below as well, though that child was never switched off itself.
            hidden.SetActive(false);
            var elsewhere = scene.CreateObject("elsewhere");
            elsewhere.Layer = 5;
            elsewhere.AddComponent<TextLabel>().Text = "elsewhere";
            // Keeps layer 0 despite its parent's layer 5, so a parent outside the mask must not
            // cut off its children.
            elsewhere.CreateChild("seen under elsewhere").AddComponent<TextLabel>().Text = "seen under elsewhere";
            var third = scene.CreateObject("third");
            third.Layer = 3;
            third.AddComponent<TextLabel>().Text = "third";
        });

        var seen = engine.Scene.RenderersSeenBy(camera!).Select(r => ((TextLabel)r).Text);

        // Each object comes before its children, and a whole branch before the next root.
        Assert.Equal(["first", "child", "grandchild", "seen under elsewhere", "third"], seen);
    }
}

/*
 * Checks that the orthographic size keeps a layout of 16 by 10 units in view for any of the window
 * shapes tried. The component does its work as the engine steps, so a resize shows only after the
 * next step.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class FitLayoutInViewTests
{
    private static (GameEngine Engine, Camera Camera) Fitted(int width, int height)
    {
        Camera camera = null!;
        var engine = TestEngine.Start(scene =>
        {
            var cameraObject = scene.CreateObject("Main Camera");
            cameraObject.Transform.Position = new Vector3(0, 0, -10);
            camera = cameraObject.AddComponent<Camera>();
            // Matches no expected size, so a component that did nothing would fail the test.
            camera.OrthographicSize = 1;
            var fit = cameraObject.AddComponent<FitLayoutInView>();
            fit.LayoutHalfWidth = 8;
            fit.LayoutHalfHeight = 5;
        });
        engine.Screen.Resize(width, height);
        engine.Steps(1);
        return (engine, camera);
    }

    /// <summary>
    /// The size is the larger of 5 and 8 divided by the aspect. At 1024 by 768 that is 8 / 1.333 =
    /// 6; at 1920 by 1080 the width needs only 4.5, so the height's 5 holds.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 5f)]
    [InlineData(1920, 1080, 5f)]
    [InlineData(1024, 768, 6f)]
    [InlineData(800, 1280, 12.8f)]
    [InlineData(800, 800, 8f)]
    public void The_view_is_the_layouts_height_or_taller_until_the_layouts_width_fits(int width, int height, float size)
    {
        var (_, camera) = Fitted(width, height);

        Assert.Equal(size, camera.OrthographicSize, 4);
        // Two opposite corners are enough to show that the whole rectangle is on the screen.
        foreach (var corner in new[] { new Vector3(-8, 5, 0), new Vector3(8, -5, 0) })
        {
            var screen = camera.WorldToScreen(corner);
            Assert.InRange(screen.X, -0.01f, width + 0.01f);
            Assert.InRange(screen.Y, -0.01f, height + 0.01f);
        }
    }

    [Fact]
    public void A_resized_window_is_followed_in_the_next_frame()
    {
        var (engine, camera) = Fitted(1280, 800);

        engine.Screen.Resize(1024, 768);
        engine.Steps(1);

        Assert.Equal(6f, camera.OrthographicSize, 4);
    }
}

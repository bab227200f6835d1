/*
 * Checks the camera's conversions between screen, viewport, world and clip space, for both
 * orthographic and perspective views. Every test builds its camera through MakeCamera on a 1280 by
 * 800 screen, so the expected numbers rest on an aspect of 1.6. In a screen or viewport point, z
 * is the distance ahead of the camera.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class CameraTests
{
    /// <summary>
    /// Sets both the orthographic size and the field of view, so that one helper serves both kinds
    /// of view. The engine is never started or stepped here, so the conversions must work from the
    /// properties alone.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var engine = new GameEngine(new SceneTable());
        engine.Screen.Resize(1280, 800);
        var o = engine.Scene.CreateObject("Main Camera");
        o.Tag = Camera.MainCameraTag;
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5;
        camera.FieldOfView = 60;
        return camera;
    }

    [Theory]
    [InlineData(true, 0, 0, -10, 0, 0, 0)]
    [InlineData(true, 3, -2, -10, 0, 0, 30)]
    [InlineData(false, 0, 0, -10, 0, 0, 0)]
    [InlineData(false, 1, 2, -8, 10, 20, 0)]
    public void Screen_viewport_and_world_points_convert_back_and_forth(bool orthographic, float px, float py, float pz, float ex, float ey, float ez)
    {
        var camera = MakeCamera(orthographic, new Vector3(px, py, pz), new Vector3(ex, ey, ez));
        foreach (var screen in new[] { new Vector3(0, 0, 5), new Vector3(640, 400, 10), new Vector3(1000, 100, 3) })
        {
            var world = camera.ScreenToWorld(screen);
            // The tolerance is a hundredth of a pixel here, but a thousandth of a world unit
            // below.
            Approx.Equal(screen, camera.WorldToScreen(world), 1e-2f);
            var viewport = camera.WorldToViewport(world);
            Approx.Equal(world, camera.ViewportToWorld(viewport), 1e-3f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_centre_of_the_screen_is_the_point_straight_ahead_and_the_top_left_pixel_is_the_upper_left_of_the_view(bool orthographic)
    {
        var camera = MakeCamera(orthographic, new Vector3(0, 0, -10), Vector3.Zero);
        Approx.Equal(new Vector3(0, 0, 0), camera.ScreenToWorld(new Vector3(640, 400, 10)));
        var corner = camera.ScreenToWorld(new Vector3(0, 0, 10));
        // Half the view's height at distance 10: 5 when orthographic, and tan(30°) * 10, about
        // 5.77, for a vertical field of view of 60 degrees. Times 1.6 it gives the half width, 8
        // or about 9.24.
        var halfHeight = orthographic ? 5 : MathF.Tan(MathF.PI / 6) * 10;
        Approx.Equal(new Vector3(-halfHeight * 1.6f, halfHeight, 0), corner);
        // Viewport y grows upwards while screen y grows downwards, so the top left pixel (0, 0) is
        // (0, 1) here.
        Approx.Equal(new Vector3(0, 1, 10), camera.WorldToViewport(corner));
    }

    [Theory]
    [InlineData(true, 100, 700)]
    [InlineData(false, 100, 700)]
    [InlineData(false, 1200, 20)]
    public void A_screen_ray_passes_through_the_world_point_drawn_at_that_pixel(bool orthographic, float x, float y)
    {
        var camera = MakeCamera(orthographic, new Vector3(1, 1, -10), new Vector3(5, 0, 0));
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        var world = camera.ScreenToWorld(new Vector3(x, y, 12));
        // Projects the world point onto the ray; the point found there equals the world point only
        // if that lies on the ray.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Approx.Equal(world, ray.PointAt(along), 1e-3f);
        // The point must lie ahead of the ray's origin, not behind it.
        Assert.True(along > 0);
    }

    [Fact]
    public void The_projection_maps_what_the_camera_sees_into_clip_space()
    {
        foreach (var orthographic in new[] { true, false })
        {
            var camera = MakeCamera(orthographic, new Vector3(0, 0, -10), Vector3.Zero);
            // The top right pixel must land on x = 1, y = 1 in clip space.
            var world = camera.ScreenToWorld(new Vector3(1280, 0, 10));
            var clip = Vector4.Transform(new Vector4(world, 1), camera.WorldToClip);
            // The division by W matters for the perspective view, where W varies with depth.
            Approx.Equal(new Vector3(1, 1, 0), new Vector3(clip.X / clip.W, clip.Y / clip.W, 0));
            var near = Vector4.Transform(new Vector4(0, 0, -10 + camera.NearClip, 1), camera.WorldToClip);
            // Depth runs from -1 at the near plane, as in OpenGL, and not from 0.
            Assert.Equal(-1, near.Z / near.W, 3);
        }
    }
}

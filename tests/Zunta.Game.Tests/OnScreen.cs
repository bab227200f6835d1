using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tests;

/// <summary>Controls as a child meets them through the main camera.</summary>
public static class OnScreen
{
    /// <summary>Every corner of each control's box is on the screen, and a touch on its middle picks that control.</summary>
    public static void AssertWholeAndReachable(GameStage stage, IEnumerable<Collider> controls, int layerMask)
    {
        var scene = stage.Engine.Scene;
        var camera = stage.Camera;
        var (width, height) = (stage.Engine.Screen.Width, stage.Engine.Screen.Height);
        foreach (var control in controls)
        {
            foreach (var corner in Corners((BoxCollider)control))
            {
                var point = camera.WorldToScreen(corner);
                Assert.InRange(point.X, 0, width);
                Assert.InRange(point.Y, 0, height);
            }
            var hit = scene.Raycast(camera.ScreenPointToRay(stage.ScreenPoint(control.WorldCenter)), layerMask: layerMask);
            Assert.Equal(control.Object, hit?.Object);
        }
    }

    /// <summary>Every corner of the control's box lies below the screen's lower edge.</summary>
    public static void AssertBelowScreen(GameStage stage, Collider control)
    {
        foreach (var corner in Corners((BoxCollider)control))
        {
            Assert.True(stage.Camera.WorldToScreen(corner).Y > stage.Engine.Screen.Height, $"{control.Object.Name} shows at the screen's lower edge");
        }
    }

    private static IEnumerable<Vector3> Corners(BoxCollider box) =>
        from x in new[] { -0.5f, 0.5f }
        from y in new[] { -0.5f, 0.5f }
        from z in new[] { -0.5f, 0.5f }
        select box.Transform.TransformPoint(box.Center + box.Size * new Vector3(x, y, z));
}

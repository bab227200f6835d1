using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tests;

/// <summary>A debug overlay as a developer reads it: dark text on a light, half-opaque panel, whole on the screen and over no control.</summary>
public static class OverlayOnScreen
{
    /// <summary>The overlay's label, after checking its looks and that its panel covers none of the controls in the layers of <paramref name="layerMask"/> nor the other rectangles.</summary>
    public static GuiElement AssertReadableAndClear(GameStage stage, int layerMask, params Rect[] others)
    {
        var elements = stage.Gui.Elements;
        var panel = Assert.Single(elements, element => element.Kind == GuiElementKind.Panel);
        var label = Assert.Single(elements, element => element.Kind == GuiElementKind.Label);
        Assert.True(elements.ToList().IndexOf(panel) < elements.ToList().IndexOf(label), "the panel is drawn first, under its text");
        var (area, text) = (panel.Rect!.Value, label.Rect!.Value);
        Assert.True(Inside(text, area), $"the text {text} sticks out of its panel {area}");
        var (width, height) = (stage.Engine.Screen.Width, stage.Engine.Screen.Height);
        Assert.True(Inside(area, new Rect(0, 0, width, height)), $"the panel {area} leaves the {width} x {height} screen");
        Assert.InRange(Lightness(label.TextColor), 0, 0.3f);
        Assert.Equal(1, label.TextColor.A);
        Assert.InRange(Lightness(panel.TextColor), 0.85f, 1);
        Assert.InRange(panel.TextColor.A, 0.5f, 0.9f);
        foreach (var control in stage.Engine.Scene.Colliders.Where(collider => (layerMask & 1 << collider.Object.Layer) != 0 && collider.Object.ActiveInHierarchy))
        {
            var onScreen = ScreenBox(stage, (BoxCollider)control);
            Assert.False(Overlap(area, onScreen), $"the overlay {area} covers {control.Object.Name} at {onScreen}");
        }
        foreach (var other in others)
        {
            Assert.False(Overlap(area, other), $"the overlay {area} covers {other}");
        }
        return label;
    }

    /// <summary>The screen rectangle a box collider covers through the main camera.</summary>
    public static Rect ScreenBox(GameStage stage, BoxCollider box)
    {
        var corners = (from x in new[] { -0.5f, 0.5f }
                       from y in new[] { -0.5f, 0.5f }
                       from z in new[] { -0.5f, 0.5f }
                       select stage.Camera.WorldToScreen(box.Transform.TransformPoint(box.Center + box.Size * new Vector3(x, y, z)))).ToList();
        var (left, top) = (corners.Min(c => c.X), corners.Min(c => c.Y));
        return new Rect(left, top, corners.Max(c => c.X) - left, corners.Max(c => c.Y) - top);
    }

    private static float Lightness(Color colour) => 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Assets.Effects;
using Zunta.Game.Screens;

namespace Zunta.Game.Scenes;

/// <summary>
/// The pieces the splash, start, info and letter selection screens are built from: one calm
/// palette, a main camera looking at the z = 0 plane that keeps the screen's layout in view,
/// rounded buttons in the menu layer, labels and drifting bubbles.
/// </summary>
internal static class ScreenParts
{
    public static readonly Color Background = new(0.98f, 0.96f, 0.90f, 1);
    public static readonly Color Ink = new(0.20f, 0.24f, 0.35f, 1);
    public static readonly Color White = new(1, 1, 1, 1);

    /// <summary>Half the height of a screen's layout in world units.</summary>
    public const float ViewHalfHeight = 5;

    /// <summary>Half the width of a screen's layout: at 16:10 the view shows exactly the layout, on narrower windows more above and below it.</summary>
    public const float ViewHalfWidth = 8;

    public static Camera AddCamera(Scene scene)
    {
        var camera = scene.CreateMainCamera(new Vector3(0, 0, -10));
        camera.OrthographicSize = ViewHalfHeight;
        camera.ClearColor = Background;
        var fit = camera.Object.AddComponent<FitLayoutInView>();
        fit.LayoutHalfWidth = ViewHalfWidth;
        fit.LayoutHalfHeight = ViewHalfHeight;
        return camera;
    }

    public static void AddPace(Scene scene) => scene.CreateObject("Pace").AddComponent<SetTargetFPS50>();

    /// <summary>
    /// A rounded button in the menu layer, named as the screen's table knows it, with a soft
    /// shadow and a box collider over its face; its children stand in front of the face.
    /// </summary>
    public static SceneObject AddButton(Scene scene, string name, Vector2 position, Vector2 size, Color32 top, Color32 bottom)
    {
        var button = scene.CreateObject(name);
        button.Layer = PickingMenu.ButtonLayer;
        button.Transform.Position = new Vector3(position, 0);
        button.AddComponent<BoxCollider>().Size = new Vector3(size, 0.2f);
        var radius = Math.Min(size.X, size.Y) * 0.22f;
        AddShape(button, "Shadow", ShapeMeshes.RoundedRectangle("Shadow", size.X, size.Y, radius, new Color32(0, 0, 0, 40), new Color32(0, 0, 0, 60)),
            new Vector3(0.08f, -0.12f, 0.02f));
        AddShape(button, "Face", ShapeMeshes.RoundedRectangle("Face", size.X, size.Y, radius, top, bottom), Vector3.Zero);
        return button;
    }

    /// <summary>The maker's logo under <paramref name="parent"/>, one unit in radius around its origin, with the maker's name beneath.</summary>
    public static void AddLogo(SceneObject parent)
    {
        foreach (var (name, mesh, position) in PaloksoLogo.Pieces())
        {
            AddShape(parent, name, mesh, position);
        }
        AddLabel(parent, "Logo name", PaloksoLogo.MakerName, PaloksoLogo.NamePosition, 0.7f, PaloksoLogo.NameColor);
    }

    public static SceneObject AddShape(SceneObject parent, string name, Mesh mesh, Vector3 localPosition)
    {
        var shape = parent.CreateChild(name);
        shape.Transform.LocalPosition = localPosition;
        shape.AddComponent<MeshHolder>().Mesh = mesh;
        shape.AddComponent<MeshRenderer>();
        return shape;
    }

    public static TextLabel AddLabel(SceneObject parent, string name, string text, Vector3 localPosition, float size, Color color,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var labelObject = parent.CreateChild(name);
        labelObject.Transform.LocalPosition = localPosition;
        return Label(labelObject, text, size, color, anchor);
    }

    public static TextLabel AddLabel(Scene scene, string name, string text, Vector3 position, float size, Color color,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var labelObject = scene.CreateObject(name);
        labelObject.Transform.Position = position;
        return Label(labelObject, text, size, color, anchor);
    }

    /// <summary>A pale bubble behind everything that drifts on a small ellipse around <paramref name="centre"/>.</summary>
    public static void AddBubble(Scene scene, string name, Vector2 centre, float radius, Color32 color, float drift)
    {
        var anchor = scene.CreateObject(name);
        anchor.Transform.Position = new Vector3(centre, 1);
        var bubble = AddShape(anchor, "Bubble", FlatShapes.Disc(1, color, color with { A = (byte)(color.A / 2) }), Vector3.Zero);
        bubble.Transform.LocalScale = new Vector3(radius, radius, 1);
        bubble.AddComponent<Livelybutton2>().scalemultiplier = drift / radius;
    }

    private static TextLabel Label(SceneObject labelObject, string text, float size, Color color, TextAnchor anchor)
    {
        var label = labelObject.AddComponent<TextLabel>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        label.Anchor = anchor;
        return label;
    }
}

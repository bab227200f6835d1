using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Effects;

namespace Zunta.Game.Assets;

/// <summary>
/// The maker's logo, drawn in code: a small warm flame, white round it and golden at its heart,
/// in an orange disc, with the maker's name beneath. <see cref="Build"/> makes it under a parent,
/// one unit in radius around the parent's origin.
/// </summary>
public static class PaloksoLogo
{
    public const string MakerName = "Palokso";

    public static readonly Color NameColor = new(0.45f, 0.22f, 0.10f, 1);

    /// <summary>Adds the disc, the flame and, if asked, the name under <paramref name="parent"/>; returns the disc.</summary>
    public static SceneObject Build(SceneObject parent, bool withName)
    {
        var disc = Shape(parent, "Logo disc", FlatShapes.Disc(1, new Color32(255, 160, 60, 255), new Color32(232, 100, 40, 255)), 0);
        Shape(parent, "Logo flame", ShapeMeshes.Drop("Logo flame", 1.1f, 1.35f, new Color32(255, 255, 255, 255), new Color32(255, 240, 220, 255)), -0.01f)
            .Transform.LocalPosition = new Vector3(0, 0.08f, -0.01f);
        Shape(parent, "Logo heart", ShapeMeshes.Drop("Logo heart", 0.55f, 0.7f, new Color32(255, 210, 80, 255), new Color32(250, 160, 40, 255)), -0.02f)
            .Transform.LocalPosition = new Vector3(0, -0.15f, -0.02f);
        if (withName)
        {
            var name = parent.CreateChild("Logo name");
            name.Transform.LocalPosition = new Vector3(0, -1.55f, 0);
            var label = name.AddComponent<TextLabel>();
            label.Text = MakerName;
            label.Size = 0.7f;
            label.Color = NameColor;
        }
        return disc;
    }

    private static SceneObject Shape(SceneObject parent, string name, Mesh mesh, float z)
    {
        var shape = parent.CreateChild(name);
        shape.Transform.LocalPosition = new Vector3(0, 0, z);
        shape.AddComponent<MeshHolder>().Mesh = mesh;
        shape.AddComponent<MeshRenderer>();
        return shape;
    }
}

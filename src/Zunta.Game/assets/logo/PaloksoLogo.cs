using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Effects;

namespace Zunta.Game.Assets;

/// <summary>
/// The maker's logo, drawn in code: a small warm flame, white round it and golden at its heart,
/// in an orange disc one unit in radius, with the maker's name beneath.
/// </summary>
public static class PaloksoLogo
{
    public const string MakerName = "Palokso";

    public static readonly Color NameColor = new(0.45f, 0.22f, 0.10f, 1);

    /// <summary>Where the name's middle stands below the disc's centre.</summary>
    public static readonly Vector3 NamePosition = new(0, -1.55f, 0);

    /// <summary>The pieces back to front, each with its place around the disc's centre.</summary>
    public static IReadOnlyList<(string Name, Mesh Mesh, Vector3 Position)> Pieces() =>
    [
        ("Logo disc", FlatShapes.Disc(1, new Color32(255, 160, 60, 255), new Color32(232, 100, 40, 255)), Vector3.Zero),
        ("Logo flame", ShapeMeshes.Drop("Logo flame", 1.1f, 1.35f, new Color32(255, 255, 255, 255), new Color32(255, 240, 220, 255)), new Vector3(0, 0.08f, -0.01f)),
        ("Logo heart", ShapeMeshes.Drop("Logo heart", 0.55f, 0.7f, new Color32(255, 210, 80, 255), new Color32(250, 160, 40, 255)), new Vector3(0, -0.15f, -0.02f)),
    ];
}

using Zunta.Engine;

namespace Zunta.Game.Assets;

/// <summary>
/// The assets made in code once at start-up: the glyph meshes of the 2016 model, which scenes load by
/// path, and the letter shapes that text labels are drawn with.
/// </summary>
public static class GameAssets
{
    public static void Install()
    {
        var resources = new InMemoryMeshResources();
        GlyphMeshes.Register(resources);
        MeshResources.Source = resources;
        LabelFont.Source = new LabelShapes();
    }
}

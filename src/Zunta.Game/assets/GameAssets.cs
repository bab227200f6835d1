using Zunta.Engine;

namespace Zunta.Game.Assets;

/// <summary>The assets that scenes load by path, made in code once at start-up: the glyph meshes of the 2016 model.</summary>
public static class GameAssets
{
    public static void Install()
    {
        var resources = new InMemoryMeshResources();
        GlyphMeshes.Register(resources);
        MeshResources.Source = resources;
    }
}

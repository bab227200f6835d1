using Zunta.Engine;

namespace Zunta.Game.Assets;

/// <summary>
/// The assets made in code once at start-up: the glyph meshes of the 2016 model, which scenes load by
/// path, made in the background so that the window and the company splash need not wait for them;
/// and the letter shapes that text labels are drawn with.
/// </summary>
public static class GameAssets
{
    public static void Install()
    {
        MeshResources.Source = new DeferredMeshResources(() =>
        {
            var resources = new InMemoryMeshResources();
            GlyphMeshes.Register(resources);
            return resources;
        });
        LabelFont.Source = new LabelShapes();
    }
}

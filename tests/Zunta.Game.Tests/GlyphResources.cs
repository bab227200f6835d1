using Zunta.Engine;
using Zunta.Game.Assets;

namespace Zunta.Game.Tests;

/// <summary>The game's glyph meshes, built once for all tests that open the game's real scenes.</summary>
public static class GlyphResources
{
    private static readonly Lazy<InMemoryMeshResources> glyphs = new(() =>
    {
        var resources = new InMemoryMeshResources();
        GlyphMeshes.Register(resources);
        return resources;
    });

    public static InMemoryMeshResources All => glyphs.Value;
}

/*
 * Checks the registered glyph meshes: that each is found in the right folder, lies flat, faces the
 * camera and keeps its holes open. The meshes are registered in one lazily built store; the
 * constructor makes that store the global mesh source before it creates GameSettings, and Dispose
 * clears the source after each test. The hole tests wrap a mesh in MeshShape and ask whether
 * chosen points lie on the glyph.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.Assets;

public sealed class GlyphMeshTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the static lazy store keeps
    /// the registration to a single run.
    /// </summary>
    private static readonly Lazy<InMemoryMeshResources> glyphs = new(() =>
    {
        var resources = new InMemoryMeshResources();
        GlyphMeshes.Register(resources);
        return resources;
    });

    private readonly GameSettings settings;

    public GlyphMeshTests()
    {
        MeshResources.Source = glyphs.Value;
        settings = new GameSettings();
    }

    public void Dispose() => MeshResources.Source = null;

    public static TheoryData<string> Characters => [.. LetterTables.Of(LetterModel.Ops2016).GlyphNames.Keys];

    [Fact]
    public void Every_character_has_its_glyph_in_its_folder_under_its_table_name()
    {
        Assert.Equal(39, settings.isotMeshes.Count);
        Assert.Equal(29, settings.pienetMeshes.Count);
        Assert.All(settings.characterToSVGFileName, entry =>
        {
            // Whatever does not start with a lower-case letter counts as big, digits included: "Å"
            // and "8" are big, "å" is not.
            var big = !char.IsLower(entry.Key[0]);
            Assert.Equal(entry.Value, settings.GetMesh(entry.Key, big)?.Name);
            // The folders are swapped here: the name of a big glyph is looked up among the small
            // letters and must give nothing.
            Assert.Null(glyphs.Value.Load((big ? GlyphMeshes.SmallLettersFolder : GlyphMeshes.CapitalsFolder) + entry.Value));
        });
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_glyph_lies_flat_and_every_triangle_faces_the_camera(string character)
    {
        var mesh = settings.GetMesh(character, !char.IsLower(character[0]))!;

        Assert.All(mesh.Vertices, v => Assert.Equal(0, v.Z));
        Assert.All(mesh.Triangles.Chunk(3), t =>
        {
            var (a, b, c) = (mesh.Vertices[t[0]], mesh.Vertices[t[1]], mesh.Vertices[t[2]]);
            // With x to the right and y up, a negative z means the corners run clockwise: (0,0),
            // (0,1), (1,0) gives 0 * 0 - 1 * 1 = -1. A triangle without area gives 0 and fails
            // too.
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0, $"triangle {a} {b} {c} of {character}");
        });
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Theory]
    [InlineData("O", 0, 0)]
    [InlineData("Q", -0.5, 0.8)]
    [InlineData("D", 0, 0)]
    [InlineData("B", -1, 1.9)]
    [InlineData("B", -0.8, -1.9)]
    [InlineData("P", -0.8, 1.75)]
    [InlineData("A", 0.8, 0.8)]
    [InlineData("Å", 0, 3.9)]
    [InlineData("o", 0, 0)]
    [InlineData("a", -0.3, 0)]
    [InlineData("e", 0, 1.2)]
    [InlineData("g", -0.2, 1.4)]
    [InlineData("å", 0, 2.78)]
    [InlineData("8", 0, 2)]
    [InlineData("8", 0, -1.8)]
    [InlineData("0", 0, 0)]
    public void A_ring_keeps_its_hole(string character, float x, float y)
    {
        var shape = new MeshShape(settings.GetMesh(character, !char.IsLower(character[0]))!);

        // Each walk from this point takes 200 steps of 0.05, so the glyph must be met within 10
        // units in all four directions.
        var hole = new Vector2(x, y);

        Assert.False(shape.Contains(hole));
        // Whichever way one leaves the hole, the glyph is met before the open page.
        Assert.All(new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }, way =>
            Assert.Contains(Enumerable.Range(1, 200), k => shape.Contains(hole + way * k * 0.05f)));
    }

    [Theory]
    [InlineData("Å", 3.9, 2.3)]
    [InlineData("å", 2.78, 1.32)]
    public void A_ring_has_a_hole_as_wide_as_the_pen_and_stands_free_of_the_body(
        string character, float ringMiddle, float betweenBodyAndRing)
    {
        var shape = new MeshShape(settings.GetMesh(character, !char.IsLower(character[0]))!);
        var centre = new Vector2(0, ringMiddle);

        // Probes 36 points, 10 degrees apart, on a circle of half a pen width round the middle of
        // the ring.
        Assert.All(Enumerable.Range(0, 36), k =>
        {
            var angle = k * MathF.PI / 18;
            var edge = centre + GlyphOutline.PenWidth / 2 * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Assert.False(shape.Contains(edge), $"the hole does not reach {edge}");
        });
        Assert.False(shape.Contains(new Vector2(0, betweenBodyAndRing)));
    }
}

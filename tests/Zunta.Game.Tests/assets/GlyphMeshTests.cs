using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.Assets;

public sealed class GlyphMeshTests : IDisposable
{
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

    public static TheoryData<string> Characters => [.. new GameSettings().characterToSVGFileName.Keys];

    [Fact]
    public void Every_character_has_its_glyph_in_its_folder_under_its_table_name()
    {
        Assert.Equal(39, settings.isotMeshes.Count);
        Assert.Equal(29, settings.pienetMeshes.Count);
        Assert.All(settings.characterToSVGFileName, entry =>
        {
            var big = !char.IsLower(entry.Key[0]);
            Assert.Equal(entry.Value, settings.GetMesh(entry.Key, big)?.Name);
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
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0, $"triangle {a} {b} {c} of {character}");
        });
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_strokes_lie_inside_the_glyph_and_the_glyph_holds_nothing_far_from_a_stroke(string character)
    {
        var shape = new MeshShape(settings.GetMesh(character, !char.IsLower(character[0]))!);
        var samples = LetterStrokes.Read(settings.data2016, settings.curvenames2016[character])
            .SelectMany(stroke => LetterStrokes.Sample(stroke, 0.02f)).ToList();

        Assert.All(samples, p =>
        {
            Assert.True(shape.Contains(p), $"{p} of {character} is outside its glyph");
            Assert.True(shape.DistanceToEdge(p) >= GlyphOutline.PenWidth / 4, $"{p} of {character} is near the glyph's edge");
        });
        Assert.All(shape.TriangleCentres.Concat(shape.BoundaryPoints), p =>
            Assert.True(samples.Min(s => Vector2.Distance(s, p)) <= GlyphOutline.PenWidth, $"{p} of {character} is far from every stroke"));
    }
}

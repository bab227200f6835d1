using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using static Zunta.Game.Tests.Assets.BuiltInLetters;

namespace Zunta.Game.Tests.Assets;

/// <summary>The strokes a child traces lie on the glyph the game shows with the same model: the
/// glyph mesh in the 2016 model, the character of a text label in the 2004 model.</summary>
public class StrokesOnGlyphTests
{
    private static readonly Lazy<InMemoryMeshResources> glyphs = new(() =>
    {
        var resources = new InMemoryMeshResources();
        GlyphMeshes.Register(resources);
        return resources;
    });

    private static readonly LabelShapes labels = new();

    public static TheoryData<string, string> Shown()
    {
        var rows = new TheoryData<string, string>();
        foreach (var model in new[] { "2016", "2004" })
        {
            foreach (var character in Characters)
            {
                rows.Add(model, character);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Shown))]
    public void The_strokes_lie_inside_the_glyph_and_the_glyph_holds_nothing_far_from_a_stroke(string model, string character)
    {
        var shape = new MeshShape(model == "2016" ? GlyphMesh(character) : LabelAtStrokeOrigin(character[0]));
        var samples = Drawn(Strokes(model, character));

        Assert.All(samples, p =>
        {
            Assert.True(shape.Contains(p), $"{p} of {character} is outside its glyph");
            Assert.True(shape.DistanceToEdge(p) >= GlyphOutline.PenWidth / 4, $"{p} of {character} is near the glyph's edge");
        });
        Assert.All(shape.TriangleCentres.Concat(shape.BoundaryPoints), p =>
            Assert.True(samples.Min(s => Vector2.Distance(s, p)) <= GlyphOutline.PenWidth, $"{p} of {character} is far from every stroke"));
    }

    /// <summary>A notch or a filled corner shows as an outline point that the round pen, drawn along
    /// the strokes, does not reach.</summary>
    [Theory]
    [MemberData(nameof(Shown))]
    public void Every_point_of_the_glyph_outline_is_within_the_pen_of_a_stroke(string model, string character)
    {
        var shape = new MeshShape(model == "2016" ? GlyphMesh(character) : LabelAtStrokeOrigin(character[0]));
        var lines = Strokes(model, character).Select(s => LetterStrokes.Sample(s, 0.02f)).ToList();

        Assert.All(shape.BoundaryPoints, p =>
        {
            var reach = lines.Min(line => line.Zip(line.Skip(1), (a, b) => MeshShape.DistanceToSegment(p, a, b)).DefaultIfEmpty(Vector2.Distance(p, line[0])).Min());
            Assert.InRange(reach, GlyphOutline.PenWidth / 2 - 0.02f, GlyphOutline.PenWidth / 2 + 0.02f);
        });
    }

    private static Mesh GlyphMesh(string character)
    {
        var folder = char.IsLower(character[0]) ? GlyphMeshes.SmallLettersFolder : GlyphMeshes.CapitalsFolder;
        var name = new Game.LetterData.GameSettings().characterToSVGFileName[character];
        return glyphs.Value.Load(folder + name)!;
    }

    /// <summary>
    /// The character's label glyph where a label draws it: one character in a middle-anchored line
    /// starts half its advance left of the label's origin, with its baseline 0.3 lines below it, and
    /// the label's size scales the line.
    /// </summary>
    private static Mesh LabelAtStrokeOrigin(char character)
    {
        var glyph = labels.Glyph(character)!;
        var origin = new Vector3(-glyph.Advance / 2, -0.3f, 0);
        return new Mesh(glyph.Mesh.Name, [.. glyph.Mesh.Vertices.Select(v => (origin + v) * LabelShapes.StrokeUnitsPerLine)], glyph.Mesh.Triangles);
    }
}

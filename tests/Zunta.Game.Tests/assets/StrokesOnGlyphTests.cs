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

    /// <summary>
    /// A ring's hole keeps closer to the ellipse it is meant to be than the pen alone would draw it
    /// around a ring of few segments (6.7%, 9.1% and 10% for these), while every point of it stays
    /// within the pen's reach of the ring.
    /// </summary>
    [Theory]
    [InlineData("2016", "Å", 0, 3.9, 0.85, 0.04)]
    [InlineData("2016", "å", 0, 2.78, 0.7, 0.03)]
    [InlineData("2004", "å", 0, 1.52, 0.5, 0.03)]
    public void A_rings_hole_keeps_to_its_ellipse(string model, string character, float x, float y, float within, float bound)
    {
        var shape = new MeshShape(model == "2016" ? GlyphMesh(character) : LabelAtStrokeOrigin(character[0]));
        var hole = shape.BoundaryPoints.Where(p => Vector2.Distance(p, new Vector2(x, y)) < within).ToList();
        var (low, high) = (hole.Aggregate(Vector2.Min), hole.Aggregate(Vector2.Max));
        var (centre, radii) = ((low + high) / 2, (high - low) / 2);

        Assert.True(hole.Count > 16, $"{character} has no hole at ({x}, {y})");
        Assert.All(hole, p => Assert.InRange(((p - centre) / radii).Length(), 1 - bound, 1 + bound));
    }

    /// <summary>
    /// Where the outline runs beside one smooth stretch of one stroke (not where two parts of the ink
    /// meet, nor beside a corner the design makes), it turns gently: a sharp turn there is a notch.
    /// Characters with a stroke that has too few segments to be both round and smooth turn at their
    /// joins by design (see <see cref="StrokeLimitsTests.TooFewSegments"/>) and are left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shown))]
    public void The_glyph_outline_is_smooth_where_it_follows_a_smooth_stroke(string model, string character)
    {
        const float sharp = 15, reach = GlyphOutline.PenWidth / 2 + 0.05f;
        // The inner side of a corner the strokes make lies up to two units from the corner itself.
        const float cornerReach = 2;
        if (CurveNames(model, character).Any(name => StrokeLimitsTests.TooFewSegments.ContainsKey((model, name))))
        {
            return;
        }
        var strokes = Strokes(model, character);
        var lines = strokes.Select(s => LetterStrokes.Sample(s, 1 / 32f)).ToList();
        var corners = lines.SelectMany(line => line.Skip(1).SkipLast(1).Where((p, k) =>
            Vector2.Dot(Vector2.Normalize(p - line[k]), Vector2.Normalize(line[k + 2] - p)) < Math.Cos(StrokeMeasure.CornerDegrees * Math.PI / 180))).ToList();
        var along = lines.Select(line => line.Select((p, k) => line.Take(k + 1).Zip(line.Skip(1).Take(k), Vector2.Distance).Sum()).ToList()).ToList();

        Assert.All(OutlineTurns(strokes).Where(t => t.TurnDegrees > sharp), turn =>
        {
            var near = lines.SelectMany((line, s) => line.Select((p, k) => (Stroke: s, Along: along[s][k], Point: p)))
                .Where(n => Vector2.Distance(n.Point, turn.Point) <= reach).ToList();
            var oneStretch = near.Count > 0 && near.All(n => n.Stroke == near[0].Stroke)
                && near.Max(n => n.Along) - near.Min(n => n.Along) <= 2.5f * reach;
            var byCorner = corners.Any(c => Vector2.Distance(c, turn.Point) <= cornerReach);
            var byEnd = lines.Any(line => Vector2.Distance(line[0], turn.Point) <= reach || Vector2.Distance(line[^1], turn.Point) <= reach);
            Assert.False(oneStretch && !byCorner && !byEnd,
                $"the outline of {character} turns {turn.TurnDegrees:F0} degrees at {turn.Point} beside a smooth stroke");
        });
    }

    /// <summary>Each point of the glyph's outline with how sharply the outline turns there, in degrees,
    /// seen between the outline points a little way before and after it (the outline's coordinates
    /// are rounded, so neighbours closer than that step in stairs). A path smaller than the pen, such
    /// as the small hole of a ring, is all curve and is left out.</summary>
    private static IEnumerable<(Vector2 Point, float TurnDegrees)> OutlineTurns(IEnumerable<IReadOnlyList<Vector3>> strokes)
    {
        const float away = 0.03f;
        foreach (var path in GlyphOutline.Outline(strokes).Where(p => Math.Abs(Clipper2Lib.Clipper.Area(p)) > MathF.PI * GlyphOutline.PenWidth * GlyphOutline.PenWidth / 4))
        {
            var points = path.Select(p => new Vector2((float)p.x, (float)p.y)).ToList();
            Vector2 Reached(int k, int way)
            {
                var at = k;
                do
                {
                    at = (at + way + points.Count) % points.Count;
                }
                while (Vector2.Distance(points[at], points[k]) < away && at != k);
                return points[at];
            }
            for (var k = 0; k < points.Count; k++)
            {
                var (a, b, c) = (Reached(k, -1), points[k], Reached(k, 1));
                var cos = Vector2.Dot(Vector2.Normalize(b - a), Vector2.Normalize(c - b));
                yield return (b, MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI);
            }
        }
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

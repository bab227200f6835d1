/*
 * Checks the vertex list that FeatheredGeometry.Build makes from a mesh: first three vertices for
 * each kept triangle, then six for each outline edge. Positions stay on the original corners; Rim
 * tells which side of the edge a vertex belongs to and Outward which way it is moved. The tests
 * cover flat shapes, a closed solid with and without a viewer, the direction at corners, and
 * colours.
 */
using System.Numerics;
using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// The feathered shape keeps every triangle with area, its corners on the outline drawn half a
/// pixel in, and adds a rim of two triangles along each edge of the outline, from half a pixel in
/// to half a pixel out, pointing away from the shape; and none inside it.
/// </summary>
public class FeatheredGeometryTests
{
    private static readonly Vector3[] Square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];

    /// <summary>
    /// The last two values are the triangles kept and the outline edges. Edges are matched by
    /// position, not by index: the two squares have 8 edges, but the pair at x = 1 cancels out and
    /// leaves 6. A closed solid has no open edge, so it gets no rim here.
    /// </summary>
    public static TheoryData<string, Vector3[], int[], int, int> Shapes => new()
    {
        { "a square of two triangles sharing a diagonal", Square, [0, 1, 2, 0, 2, 3], 2, 4 },
        { "the same square with a vertex list of its own for each triangle", [.. Square[..3], Square[0], Square[2], Square[3]], [0, 1, 2, 3, 4, 5], 2, 4 },
        { "two squares side by side, put together from pieces", [.. Square, .. Square.Select(v => v + Vector3.UnitX)], [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], 4, 6 },
        { "a closed solid", [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)], [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3], 4, 0 },
        { "a triangle without area beside a square", [.. Square, new(2, 0, 0), new(3, 0, 0), new(4, 0, 0)], [0, 1, 2, 0, 2, 3, 4, 5, 6], 2, 4 },
        { "a triangle with two corners on one place", [.. Square, new(1, 0, 0)], [0, 1, 2, 0, 2, 3, 1, 4, 2], 2, 4 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleWithAreaStaysAndOnlyTheOutlineGetsARimPointingOutwards(string shape, Vector3[] vertices, int[] triangles, int kept, int outlineEdges)
    {
        var feathered = FeatheredGeometry.Build(vertices, triangles, []);

        // The plain square gives 3 * 2 + 6 * 4 = 30 vertices.
        Assert.True(feathered.Length == 3 * kept + 6 * outlineEdges, $"{shape}: {feathered.Length} vertices");
        var body = feathered[..(3 * kept)];
        var onOutline = feathered[(3 * kept)..].Select(v => v.Position).ToHashSet();
        // A body corner on the outline is marked as inside, so it moves in with the rim's inner
        // side and leaves no gap; other corners stay put.
        Assert.All(body, v => Assert.Equal(onOutline.Contains(v.Position) ? FeatherVertex.Inside : 0, v.Rim));
        Assert.All(body.Where(v => v.Rim == 0), v => Assert.Equal(Vector3.Zero, v.Outward));
        // The mean of the triangle corners lies within each of these shapes; for the square it is
        // (0.5, 0.5). Pointing away from it therefore means pointing outwards.
        var centre = body.Aggregate(Vector3.Zero, (sum, v) => sum + v.Position) / (3 * kept);
        foreach (var rim in feathered.Where(v => v.Rim != 0))
        {
            Assert.True(Vector3.Dot(rim.Outward, rim.Position - centre) > 0, $"{shape}: the rim at {rim.Position} points inwards, {rim.Outward}");
            // A straight edge needs a step of length 1 and a corner a longer one; the margins
            // allow for rounding.
            Assert.InRange(rim.Outward.Length(), 0.999f, 4.001f);
        }
        for (var quad = 3 * kept; quad < feathered.Length; quad += 6)
        {
            const float i = FeatherVertex.Inside, o = FeatherVertex.Outside;
            // Two triangles make up each quad: inside, inside, outside, then inside, outside,
            // outside.
            Assert.Equal([i, i, o, i, o, o], feathered[quad..(quad + 6)].Select(v => v.Rim));
        }
    }

    [Fact]
    public void ACornerOfTheOutlinePointsBetweenItsTwoEdgesFarEnoughToMoveBothByAStep()
    {
        var feathered = FeatheredGeometry.Build(Square, [0, 1, 2, 0, 2, 3], []);

        var atOrigin = feathered.Where(v => v.Rim != 0 && v.Position == Vector3.Zero).Select(v => v.Outward).Distinct();
        // The edges at the origin face (0, -1) and (-1, 0). Only (-1, -1) moves both by a full
        // step, so its length is about 1.41 and not 1.
        var diagonal = new Vector3(-1, -1, 0);
        Assert.All(atOrigin, outward => Assert.True(Vector3.Distance(diagonal, outward) < 1e-5f, $"{outward}"));
    }

    [Fact]
    public void TheRimTakesTheColourOfItsVerticesAndAShapeWithoutColoursIsWhite()
    {
        Color32[] colours = [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(9, 9, 9, 128)];

        var coloured = FeatheredGeometry.Build(Square, [0, 1, 2, 0, 2, 3], colours);
        var plain = FeatheredGeometry.Build(Square, [0, 1, 2, 0, 2, 3], []);

        // The lookup works because rim vertices keep the position of their corner.
        Assert.All(coloured, v => Assert.Equal(colours[Array.IndexOf(Square, v.Position)], v.Colour));
        Assert.All(plain, v => Assert.Equal(new Color32(255, 255, 255, 255), v.Colour));
    }

    /// <summary>
    /// With w = 0 the viewer is a direction, with w = 1 a place.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(5f, 5f, 5f, 1f)]
    [InlineData(-1f, -1f, -1f, 0f)]
    public void A_solid_gets_its_rim_where_a_face_turned_to_the_viewer_meets_one_turned_away(float x, float y, float z, float w)
    {
        // Seen along the diagonal from either side, the slanted face turns one way and the three
        // faces in the planes of the axes the other: the outline is the slanted face's edges.
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        // The corners are wound so that each face's normal points out of the solid. Towards (1, 1,
        // 1) the slanted face gives a positive product and the other three a negative one.
        int[] faces = [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3];

        var seen = FeatheredGeometry.Build(corners, faces, [], new Vector4(x, y, z, w));

        Assert.True(FeatheredGeometry.IsSolid(corners, faces));
        Assert.False(FeatheredGeometry.IsSolid(Square, [0, 1, 2, 0, 2, 3]));
        // All four faces stay, even those turned away, and three edges get a rim.
        Assert.Equal(4 * 3 + 3 * 6, seen.Length);
        // The origin is the one corner not on the slanted face.
        Assert.All(seen[12..], v => Assert.NotEqual(Vector3.Zero, v.Position));
    }
}

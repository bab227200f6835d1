/*
 * Tests the triangles built for a line of points with a width at each, by measuring them against
 * the line itself. Shared sets of lines feed the coverage and feathering tests, while single
 * strokes check area, varying width and lines with no length. Another test builds several shapes
 * in reused buffers and expects the same result as from new ones. The helpers at the end measure
 * the distance to the line, produce sample points and test whether a triangle covers them; the
 * lines lie in the plane z = 0, so the covering test uses X and Y alone.
 */
using System.Numerics;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// The strip is checked as a pen stroke: every point within half the width of the line is
/// covered, nothing lies farther out, and a straight stroke has the area of a rectangle with
/// two half discs.
/// </summary>
public class StripGeometryTests
{
    private static readonly Vector3 lookingAlongZ = Vector3.UnitZ;

    /// <summary>Lines whose strips do not lie over themselves, so that their outline keeps half a width from the line.</summary>
    public static TheoryData<string, Vector3[]> LinesClearOfThemselves => new()
    {
        { "straight", [new(0, 0, 0), new(4, 0, 0)] },
        { "right angle to the left", [new(0, 0, 0), new(2, 0, 0), new(2, 2, 0)] },
        { "right angle to the right", [new(0, 0, 0), new(2, 0, 0), new(2, -2, 0)] },
        { "an A's sharp top", [new(-1, -3, 0), new(0, 0, 0), new(1, -3, 0)] },
        { "a gentle wave", [.. Enumerable.Range(0, 30).Select(i => new Vector3(i * 0.2f, MathF.Sin(i * 0.4f), 0))] },
        { "repeated points", [new(0, 0, 0), new(0, 0, 0), new(3, 1, 0), new(3, 1, 0), new(3, 4, 0)] },
    };

    public static TheoryData<string, Vector3[]> Lines
    {
        get
        {
            // The property builds a new set at each call, so the hairpin added here does not reach
            // the tests that use LinesClearOfThemselves.
            var lines = LinesClearOfThemselves;
            // The legs are at most 0.3 apart and the strokes 0.6 wide, so the edge of one leg runs
            // inside the other.
            lines.Add("a hairpin", [new(0, 0, 0), new(4, 0, 0), new(0, 0.3f, 0)]);
            return lines;
        }
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheStripCoversHalfAWidthAroundTheLineAndNothingBeyond(string shape, Vector3[] points)
    {
        const float width = 0.6f;
        var triangles = StripGeometry.Build(points, Enumerable.Repeat(width, points.Length).ToArray(), lookingAlongZ);

        // Three vertices in a row make one triangle, and the helpers below step through the list
        // on that basis.
        Assert.True(triangles.Count > 0 && triangles.Count % 3 == 0, shape);
        var farthest = triangles.Max(v => DistanceToLine(v, points));
        // With a half width of 0.3 a vertex may lie up to 0.303 away, which leaves room for
        // rounding.
        Assert.True(farthest <= width / 2 * 1.01f, $"{shape}: a vertex lies {farthest} from the line");
        // Samples lie at 0.291, not 0.3, since flat facets on a round end or joint fall slightly
        // short of the true circle.
        foreach (var sample in SamplesNear(points, width / 2 * 0.97f))
        {
            Assert.True(Covered(sample, triangles), $"{shape}: {sample} lies near the line but outside the strip");
        }
    }

    [Theory]
    [MemberData(nameof(LinesClearOfThemselves))]
    public void TheStripIsFeatheredOnlyAlongItsOutline(string shape, Vector3[] points)
    {
        // A rim inside the stroke, where two of its parts meet without sharing an edge, draws a
        // faint seam across the ink.
        const float width = 0.6f;
        var triangles = StripGeometry.Build(points, Enumerable.Repeat(width, points.Length).ToArray(), lookingAlongZ);

        // The triangle list repeats shared corners, so the indices simply count 0, 1, 2 and so on.
        var feathered = FeatheredGeometry.Build([.. triangles], [.. Enumerable.Range(0, triangles.Count)], []);

        // Vertices with a nonzero Rim form the feathered edge; each must lie more than 0.27 from
        // the line, near the outline at 0.3.
        var nearest = feathered.Where(v => v.Rim != 0).Min(v => DistanceToLine(v.Position, points));
        Assert.True(nearest > width / 2 * 0.9f, $"{shape}: a rim lies {nearest} from the line, inside the stroke");
    }

    [Fact]
    public void AStraightStrokeIsARectangleWithRoundEnds()
    {
        var triangles = StripGeometry.Build([new(0, 0, 0), new(4, 0, 0)], [2f, 2f], lookingAlongZ);

        // Half the length of the cross product of two edges is a triangle's area; overlapping
        // triangles would count twice and push the sum over the limit.
        var area = Enumerable.Range(0, triangles.Count / 3)
            .Sum(t => Vector3.Cross(triangles[3 * t + 1] - triangles[3 * t], triangles[3 * t + 2] - triangles[3 * t]).Length() / 2);
        // The rectangle is 4 by 2, and the two half discs of radius 1 add up to pi. Facets
        // inscribed in the circle can only lose area, hence the allowance below and none above.
        Assert.InRange(area, 8 + MathF.PI * 0.98f, 8 + MathF.PI);
    }

    [Fact]
    public void TheWidthFollowsEachPoint()
    {
        var triangles = StripGeometry.Build([new(0, 0, 0), new(10, 0, 0)], [0.2f, 2f], lookingAlongZ);

        // Half the width grows from 0.1 to 1 over 10 units, so it is about 0.145 at x = 0.5 and
        // 0.955 at x = 9.5.
        Assert.InRange(triangles.Where(v => v.X < 0.5f).Max(v => v.Y), 0.09f, 0.2f);
        Assert.InRange(triangles.Where(v => v.X > 9.5f).Max(v => v.Y), 0.95f, 1.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void ALineWithoutTwoDistinctPointsHasNoStrip(int repeats)
    {
        // No points, one point, or the same point three times: none of them gives the stroke a
        // direction.
        var points = Enumerable.Repeat(new Vector3(1, 2, 0), repeats).ToArray();

        Assert.Empty(StripGeometry.Build(points, Enumerable.Repeat(1f, repeats).ToArray(), lookingAlongZ));
    }

    [Fact]
    public void ShapesBuiltOneAfterAnotherInKeptRoomAreTheShapesBuiltAfresh()
    {
        // A long line, then ones that need less room than it left behind, down to none, then more again.
        Vector3[][] lines =
        [
            [.. Enumerable.Range(0, 65).Select(i => new Vector3(MathF.Cos(i * 0.3f) * (1 + i * 0.05f), MathF.Sin(i * 0.3f) * (1 + i * 0.05f), 0))],
            [new(0, 0, 0), new(2, 0, 0), new(2, 2, 0)],
            [new(1, 1, 0), new(1, 1, 0)],
            [new(-1, -3, 0), new(0, 0, 0), new(1, -3, 0), new(2, 0, 0)],
            [.. Enumerable.Range(0, 80).Select(i => new Vector3(i * 0.2f, MathF.Sin(i * 0.4f), 0))],
        ];
        // Both are kept across the whole loop, so anything left from a longer line would show up
        // in the next, shorter one.
        var (triangles, room) = (new List<Vector3>(), new FeatherRoom());

        foreach (var line in lines)
        {
            var widths = Enumerable.Range(0, line.Length).Select(i => 0.3f + i * 0.01f).ToArray();
            var fresh = StripGeometry.Build(line, widths, lookingAlongZ);
            // This overload fills the given list; equality with the fresh build also proves that
            // the earlier contents are gone.
            StripGeometry.Build(line, widths, lookingAlongZ, triangles);
            Assert.Equal(fresh, triangles);
            var indices = Enumerable.Range(0, fresh.Count).ToArray();
            var feathered = FeatheredGeometry.Build([.. fresh], indices, [], room).ToArray();
            Assert.Equal(FeatheredGeometry.Build([.. fresh], indices, []), feathered);
        }
    }

    /// <summary>
    /// Needs at least two points, since with fewer there is no segment to take the minimum over.
    /// </summary>
    private static float DistanceToLine(Vector3 point, Vector3[] line) =>
        Enumerable.Range(0, line.Length - 1).Min(i => DistanceToSegment(point, line[i], line[i + 1]));

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        // Repeated points give a segment of zero length, where the division would yield NaN.
        // Clamping keeps the nearest point on the segment: from (0, 0) to (4, 0), the point (5, 1)
        // gives 1.25, cut to 1, and is measured from the end.
        var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector3.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector3.Distance(point, a + along * t);
    }

    /// <summary>Points on circles of the given radius around points along the line.</summary>
    private static IEnumerable<Vector3> SamplesNear(Vector3[] line, float radius)
    {
        for (var i = 0; i + 1 < line.Length; i++)
        {
            for (var t = 0f; t <= 1; t += 0.1f)
            {
                var centre = Vector3.Lerp(line[i], line[i + 1], t);
                for (var angle = 0f; angle < 2 * MathF.PI; angle += MathF.PI / 16)
                {
                    // The circles lie in the strip's own plane. Those around inner points also
                    // test the inside of the stroke, not just its edge.
                    yield return centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius;
                }
            }
        }
    }

    private static bool Covered(Vector3 point, List<Vector3> triangles)
    {
        for (var t = 0; t < triangles.Count; t += 3)
        {
            if (Inside(point, triangles[t], triangles[t + 1], triangles[t + 2]))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Inside(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // Positive when p lies to the left of the direction from a to b, negative to the right,
        // zero on the line.
        static float Side(Vector3 p, Vector3 a, Vector3 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var (s1, s2, s3) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
        const float slack = 1e-5f;
        // Triangles may wind either way, so all three signs need only agree. For (0, 0), (1, 0),
        // (0, 1) the point (0.25, 0.25) gives 0.25, 0.5 and 0.25, inside. The slack keeps a point
        // on an edge shared by two triangles from being missed by both through rounding.
        return (s1 >= -slack && s2 >= -slack && s3 >= -slack) || (s1 <= slack && s2 <= slack && s3 <= slack);
    }
}

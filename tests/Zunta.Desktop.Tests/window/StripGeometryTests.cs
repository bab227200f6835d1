using System.Numerics;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

public class StripGeometryTests
{
    private static readonly Vector3 lookingAlongZ = Vector3.UnitZ;

    public static TheoryData<Vector3[], float[], Vector3[]> Strips => new()
    {
        {
            [new(0, 0, 0), new(4, 0, 0)], [2, 2],
            [new(0, 1, 0), new(0, -1, 0), new(4, 1, 0), new(4, -1, 0)]
        },
        {
            [new(0, 0, 0), new(2, 0, 0), new(2, 2, 0)], [2, 2, 2],
            [new(0, 1, 0), new(0, -1, 0), new(1, 1, 0), new(3, -1, 0), new(1, 2, 0), new(3, 2, 0)]
        },
        {
            [new(0, 0, 0), new(0, 0, 0), new(4, 0, -0.3f), new(4, 0, -0.3f)], [2, 2, 4, 4],
            [new(0, 1, 0), new(0, -1, 0), new(0, 1, 0), new(0, -1, 0), new(4, 2, -0.3f), new(4, -2, -0.3f), new(4, 2, -0.3f), new(4, -2, -0.3f)]
        },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void EdgesLieHalfAWidthAcrossTheLineAndMeetAtMitredCorners(Vector3[] points, float[] widths, Vector3[] expected)
    {
        var edges = StripGeometry.Build(points, widths, lookingAlongZ);

        Assert.Equal(expected.Length, edges.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], edges[i]) < 1e-4f, $"edge {i}: expected {expected[i]}, got {edges[i]}");
        }
    }

    [Fact]
    public void AHairpinTurnIsCappedAtTheMiterLimit()
    {
        var points = new Vector3[] { new(0, 0, 0), new(10, 0, 0), new(0, 0.1f, 0) };

        var edges = StripGeometry.Build(points, [2, 2, 2], lookingAlongZ);

        var tip = Vector3.Distance(edges[2], points[1]);
        Assert.InRange(tip, 1f, StripGeometry.MiterLimit + 1e-4f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void ALineWithoutTwoDistinctPointsHasNoStrip(int repeats)
    {
        var points = Enumerable.Repeat(new Vector3(1, 2, 0), repeats).ToArray();

        Assert.Empty(StripGeometry.Build(points, Enumerable.Repeat(1f, repeats).ToArray(), lookingAlongZ));
    }
}

/*
 * Checks the geometry of a stroke: how many quadratic segments a list of points makes, and which
 * point EvaluateBeziere gives for a parameter t. Neighbouring segments share an end point, so n
 * points make (n - 1) / 2 segments, rounded down: 6 points make 2, and the sixth is left over.
 */
using System.Numerics;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public sealed class CurveEvaluationTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(19, 9)]
    public void Counts_complete_segments(int points, int segments)
    {
        var curve = new ZuntaCurve { curvePoints = [.. Enumerable.Repeat(Vector3.One, points)] };

        Assert.Equal(segments, curve.GetAmountOfLines());
    }

    // The segment from (0,0,0) over (1,2,0) to (2,0,4) is the parabola (2t, 4t(1 - t), 4t²).
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.1f)]
    [InlineData(-0.25f)]
    public void Evaluates_the_quadratic_segment_without_clamping(float t)
    {
        var point = new CurveTools().EvaluateBeziere(new(0, 0, 0), new(1, 2, 0), new(2, 0, 4), t);

        // At t = 1.1 the expected point is (2.2, -0.44, 4.84), beyond the end point, so clamping t
        // to 0..1 would fail here.
        Assert.Equal(2 * t, point.X, 5);
        Assert.Equal(4 * t * (1 - t), point.Y, 5);
        Assert.Equal(4 * t * t, point.Z, 5);
    }

    [Fact]
    public void Starts_on_the_first_point_and_ends_exactly_on_the_last()
    {
        var tools = new CurveTools();
        Vector3 p0 = new(-2.797037f, -3.757037f, 0), p1 = new(-1.351112f, -0.7466666f, 0), p2 = new(0.8533325f, 3.567408f, 0);

        // Compared without a tolerance, unlike the cases above.
        Assert.Equal(p0, tools.EvaluateBeziere(p0, p1, p2, 0));
        Assert.Equal(p2, tools.EvaluateBeziere(p0, p1, p2, 1));
        Assert.Equal(0.25f * p0 + 0.5f * p1 + 0.25f * p2, tools.EvaluateBeziere(p0, p1, p2, 0.5f));
    }
}

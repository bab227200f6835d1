using System.Numerics;

namespace Zunta.Engine.Tests;

public sealed class PunchCurveTests
{
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.3f, -0.1f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.3f, 5)]
    [InlineData(2, 2)]
    [InlineData(0, 0.1f)]
    public void ThereIsNoOffsetAtTheStartNorFromTheEndOn(float duration, float elapsed) =>
        Assert.Equal(0, PunchCurve.Factor(duration, elapsed));

    [Fact]
    public void AScalePunchEndsExactlyAtTheRestingScale()
    {
        var rest = new Vector3(1.3f, 0.7f, 1);
        var amount = new Vector3(-0.5f, -0.5f, -0.5f);
        const float step = 1 / 60f;
        var elapsed = 0f;
        while (elapsed < 0.3f)
            elapsed += step;

        Assert.Equal(rest, rest + PunchCurve.Offset(amount, 0.3f, elapsed));
    }

    [Fact]
    public void ItSpringsOutTowardsTheAmountThenSwingsBackAndSettles()
    {
        var samples = Enumerable.Range(1, 199).Select(i => PunchCurve.Offset(-0.5f, 2, i / 100f)).ToList();

        Assert.True(samples[0] < 0, "the first move goes the way of the amount");
        Assert.Contains(samples, offset => offset > 0.1f);
        Assert.All(samples, offset => Assert.InRange(offset, -0.5f, 0.5f));
        Assert.InRange(samples.Min(), -0.5f, -0.4f);
        Assert.All(samples.Skip(190), offset => Assert.InRange(offset, -0.03f, 0.03f));
    }
}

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

    /// <summary>
    /// Each quarter of a punch's time holds one swing: out the way of the amount and all of it,
    /// back past rest by about half that, out once more a little, and at rest in the last quarter
    /// (the share of the amount at the swing's far end must lie within the bounds).
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0.25, 0.98, 1)]
    [InlineData(2, 0.25, 0.5, -0.6, -0.4)]
    [InlineData(2, 0.5, 0.75, 0.12, 0.3)]
    [InlineData(2, 0.75, 1, -0.04, 0.04)]
    [InlineData(0.3, 0, 0.25, 0.98, 1)]
    [InlineData(0.3, 0.75, 1, -0.04, 0.04)]
    public void ItSpringsOutByTheAmountSwingsBackAndComesToRest(float duration, float from, float to, float low, float high)
    {
        var shares = Enumerable.Range(0, 201).Select(i => from + (to - from) * i / 200)
            .Select(progress => PunchCurve.Offset(-0.5f, duration, progress * duration) / -0.5f).ToList();
        var farthest = shares.MaxBy(MathF.Abs);

        Assert.InRange(farthest, low, high + 1e-6f);
        Assert.All(shares, share => Assert.InRange(share, -1, 1 + 1e-6f));
    }
}

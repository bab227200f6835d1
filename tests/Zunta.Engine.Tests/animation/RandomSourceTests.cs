/*
 * Checks that seeded draws repeat, that both ends of a range can come up, and that draws fill the
 * range evenly.
 */
namespace Zunta.Engine.Tests;

public sealed class RandomSourceTests
{
    /// <summary>
    /// Replaces chance with a chosen draw, capped at the largest one allowed, so long.MaxValue
    /// stands for the top of whatever range is asked for.
    /// </summary>
    private sealed class FixedDraw(long draw) : Random
    {
        public override long NextInt64(long maxValue) => Math.Min(draw, maxValue - 1);
    }

    [Fact]
    public void ASeedRepeatsItsSequence()
    {
        var first = new RandomSource(42);
        var second = new RandomSource(42);
        var other = new RandomSource(43);

        var a = Enumerable.Range(0, 50).Select(_ => first.Range(-1, 1)).ToList();
        Assert.Equal(a, Enumerable.Range(0, 50).Select(_ => second.Range(-1, 1)));
        Assert.NotEqual(a, Enumerable.Range(0, 50).Select(_ => other.Range(-1, 1)));
    }

    /// <summary>
    /// Draw 0 must give the minimum, the largest draw the maximum, and 2^23 the middle, 0.2 between
    /// 0.1 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, 0.1f)]
    [InlineData(long.MaxValue, 0.1f, 0.3f)]
    [InlineData(1 << 23, 0.1f, 0.2f)]
    public void BothEndsCanBeDrawn(long draw, float min, float expected) =>
        Assert.Equal(expected, new RandomSource(new FixedDraw(draw)).Range(min, 0.3f), 6);

    /// <summary>
    /// The ends may come reversed or equal, so the bounds are sorted before comparing.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0.5f)]
    [InlineData(3, -3)]
    [InlineData(2, 2)]
    public void DrawsStayInTheRangeAndSpreadOverIt(float min, float max)
    {
        var random = new RandomSource(7);
        var draws = Enumerable.Range(0, 20000).Select(_ => random.Range(min, max)).ToList();

        Assert.All(draws, value => Assert.InRange(value, Math.Min(min, max), Math.Max(min, max)));
        var width = Math.Abs(max - min);
        // A fiftieth of the width is about ten standard errors of the mean of 20000 even draws;
        // the 1e-6 leaves room for rounding when the width is 0.
        Assert.InRange(draws.Average(), (min + max) / 2 - width / 50 - 1e-6, (min + max) / 2 + width / 50 + 1e-6);
        Assert.True(draws.Max() - draws.Min() >= width * 0.99f);
    }
}

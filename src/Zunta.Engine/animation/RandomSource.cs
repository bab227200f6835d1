namespace Zunta.Engine;

/// <summary>Uniformly random floats from a seedable generator, so a seeded run repeats itself.</summary>
public sealed class RandomSource
{
    private const long Steps = 1 << 24;

    private readonly Random generator;

    public RandomSource() => generator = new Random();

    public RandomSource(int seed) => generator = new Random(seed);

    internal RandomSource(Random generator) => this.generator = generator;

    /// <summary>
    /// A float from min to max, both ends possible (from max to min when max is the smaller): one of
    /// 2^24 + 1 evenly spaced points, as many as a float holds between 0 and 1 at full precision.
    /// </summary>
    public float Range(float min, float max)
    {
        var share = (double)generator.NextInt64(Steps + 1) / Steps;
        return (float)(min * (1 - share) + max * share);
    }
}

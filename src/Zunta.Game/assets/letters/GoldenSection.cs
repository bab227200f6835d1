namespace Zunta.Game.Assets;

internal static class GoldenSection
{
    /// <summary>The value between <paramref name="low"/> and <paramref name="high"/> where the given
    /// cost is least, found in <paramref name="steps"/> golden-section steps (the cost falls, then
    /// rises).</summary>
    public static double Least(Func<double, double> cost, double low, double high, int steps)
    {
        var ratio = (Math.Sqrt(5) - 1) / 2;
        for (var step = 0; step < steps; step++)
        {
            var a = high - ratio * (high - low);
            var b = low + ratio * (high - low);
            if (cost(a) <= cost(b))
            {
                high = b;
            }
            else
            {
                low = a;
            }
        }
        return (low + high) / 2;
    }
}

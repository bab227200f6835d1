namespace Zunta.Engine;

/// <summary>
/// A keyframed float curve. Between two keys it is the cubic Hermite spline through their values
/// with the first key's out tangent and the second key's in tangent as slopes; before the first key
/// and after the last it holds their values. One key gives its value everywhere, no keys give 0.
/// Keys are kept in time order; of keys at the same time, the later given one counts from there on.
/// </summary>
public sealed class FloatCurve
{
    private readonly Keyframe[] keys;

    public FloatCurve(params IEnumerable<Keyframe> keys) => this.keys = keys.OrderBy(key => key.Time).ToArray();

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1); t1 must be after t0.</summary>
    public static FloatCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = (v1 - v0) / Interval(t0, t1);
        return new FloatCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending flat; t1 must be after t0.</summary>
    public static FloatCurve EaseInOut(float t0, float v0, float t1, float v1)
    {
        Interval(t0, t1);
        return new FloatCurve(new Keyframe(t0, v0), new Keyframe(t1, v1));
    }

    public static FloatCurve Constant(float value) => new(new Keyframe(0, value));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        var next = 1;
        while (keys[next].Time <= time)
            next++;
        var from = keys[next - 1];
        var to = keys[next];
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * from.Value
               + (s3 - 2 * s2 + s) * span * from.OutTangent
               + (-2 * s3 + 3 * s2) * to.Value
               + (s3 - s2) * span * to.InTangent;
    }

    private static float Interval(float t0, float t1) =>
        t1 > t0 ? t1 - t0 : throw new ArgumentOutOfRangeException(nameof(t1), t1, $"must be after t0 ({t0})");
}

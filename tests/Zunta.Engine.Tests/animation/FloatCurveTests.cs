/*
 * Checks curve evaluation against values worked out by hand, along with key order and the helpers'
 * argument checks. Each case names a curve in a shared table and gives a time and the value
 * expected there, compared to five decimals.
 */
namespace Zunta.Engine.Tests;

public sealed class FloatCurveTests
{
    private static readonly Dictionary<string, FloatCurve> curves = new()
    {
        ["none"] = new FloatCurve(),
        ["one key"] = new FloatCurve(new Keyframe(1, 5, 3, 3)),
        ["constant"] = FloatCurve.Constant(0.25f),
        ["linear 0..2 to 0..4"] = FloatCurve.Linear(0, 0, 2, 4),
        ["ease in out"] = FloatCurve.EaseInOut(0, 0, 1, 1),
        ["tangents over an interval of 2"] = new FloatCurve(new Keyframe(0, 1, 0, 2), new Keyframe(2, 3, 0, 0)),
        ["three keys out of order"] = new FloatCurve(new Keyframe(3, 0), new Keyframe(0, 0), new Keyframe(1, 10)),
        ["step at 1"] = new FloatCurve(new Keyframe(0, 0), new Keyframe(1, 0), new Keyframe(1, 5), new Keyframe(2, 5)),
    };

    /// <summary>
    /// Outside its keys a curve holds the nearest key's value, and with no keys it gives 0. For the
    /// tangent curve at time 0.5, s is 0.25: 0.84375 * 1 + 0.140625 * 4 + 0.15625 * 3 = 1.875. Of
    /// two keys at the same time the later one given holds from that time on, so "step at 1" is
    /// already 5 at 1.
    /// </summary>
    public static TheoryData<string, float, float> Values => new()
    {
        { "none", -1, 0 }, { "none", 0, 0 }, { "none", 7, 0 },
        { "one key", -10, 5 }, { "one key", 1, 5 }, { "one key", 10, 5 },
        { "constant", -3, 0.25f }, { "constant", 100, 0.25f },
        { "linear 0..2 to 0..4", -1, 0 }, { "linear 0..2 to 0..4", 0, 0 }, { "linear 0..2 to 0..4", 0.5f, 1 },
        { "linear 0..2 to 0..4", 1.5f, 3 }, { "linear 0..2 to 0..4", 2, 4 }, { "linear 0..2 to 0..4", 9, 4 },
        // Smoothstep 3s^2 - 2s^3.
        { "ease in out", 0.25f, 0.15625f }, { "ease in out", 0.5f, 0.5f }, { "ease in out", 0.75f, 0.84375f },
        // h00 v0 + h10 * 2 * 2 + h01 v1 at s = 0.25 and 0.5.
        { "tangents over an interval of 2", 0.5f, 1.875f }, { "tangents over an interval of 2", 1, 2.5f },
        { "three keys out of order", 0.5f, 5 }, { "three keys out of order", 1, 10 }, { "three keys out of order", 2, 5 },
        { "three keys out of order", 3, 0 },
        { "step at 1", 0.5f, 0 }, { "step at 1", 1, 5 }, { "step at 1", 1.5f, 5 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void EvaluatesToTheHandComputedValue(string curve, float time, float expected) =>
        Assert.Equal(expected, curves[curve].Evaluate(time), 5);

    /// <summary>
    /// Evaluation of the same curve relies on this order, since its keys were given as 3, 0, 1.
    /// </summary>
    [Fact]
    public void KeysAreKeptInTimeOrder() =>
        Assert.Equal([0f, 1f, 3f], curves["three keys out of order"].Keys.Select(key => key.Time));

    /// <summary>
    /// An interval of zero length is refused just as a reversed one is.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void TheHelpersNeedAnEndAfterTheStart(float t0, float t1)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FloatCurve.Linear(t0, 0, t1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => FloatCurve.EaseInOut(t0, 0, t1, 1));
    }
}

using System.Numerics;
using static Zunta.Game.Tests.Assets.BuiltInLetters;

namespace Zunta.Game.Tests.Assets;

public class Model2004Tests
{
    /// <summary>
    /// The 2004 letters are built on circles, and their bowls have few and wide segments: every drawn
    /// point of a closed round stroke keeps to the ellipse that the stroke's extent spans, so no
    /// segment bulges out or flattens: the extent itself may be off by the fitter's deviation, so the
    /// curve keeps within twice that of the extent's ellipse.
    /// </summary>
    [Theory]
    [InlineData("O", 0)]
    [InlineData("Q", 0)]
    [InlineData("o", 0)]
    [InlineData("0", 0)]
    [InlineData("Å", 2)]
    [InlineData("å", 1)]
    public void Closed_round_strokes_keep_to_their_ellipse(string character, int stroke)
    {
        var drawn = Drawn([Strokes("2004", character)[stroke]]);
        var (left, right) = Span(drawn, p => p.X);
        var (bottom, top) = Span(drawn, p => p.Y);
        var center = new Vector2(left + right, bottom + top) / 2;
        var radii = new Vector2(right - left, top - bottom) / 2;

        var slack = 2 * (float)Zunta.Game.Assets.StrokeFitter.MaxDeviation;
        Assert.All(drawn, p => Assert.InRange(((p - center) / radii).Length(), 1 - slack, 1 + slack));
    }
}

/*
 * Checks where each character's origin lands when a text is laid out around an anchor, with
 * made-up character widths so that the expected positions can be worked out by hand.
 */
using System.Numerics;
using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop.Tests.Window;

public class LabelLayoutTests
{
    /// <summary>
    /// A and B are 0.5 wide and W is 1, so "AWB" is 2 wide: centred it starts at -1, right-aligned
    /// at -2.
    /// </summary>
    private static float HalfUnitEach(char character) => character == 'W' ? 1f : 0.5f;

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, -0.8f)]
    [InlineData(TextAnchor.MiddleCenter, -1f, -0.3f)]
    [InlineData(TextAnchor.LowerRight, -2f, 0.2f)]
    [InlineData(TextAnchor.MiddleRight, -2f, -0.3f)]
    public void TheAnchorPointOfTheBlockSitsAtTheOrigin(TextAnchor anchor, float firstX, float baseline)
    {
        var placed = LabelLayout.Place("AWB", anchor, HalfUnitEach);

        Assert.Equal(['A', 'W', 'B'], placed.Select(p => p.Character));
        Assert.Equal(new Vector2(firstX, baseline), placed[0].Origin);
        Assert.Equal(new Vector2(firstX + 0.5f, baseline), placed[1].Origin);
        Assert.Equal(new Vector2(firstX + 1.5f, baseline), placed[2].Origin);
    }

    [Fact]
    public void LinesStackDownwardsEachCentredOnItsOwn()
    {
        var placed = LabelLayout.Place("AB\r\nW", TextAnchor.MiddleCenter, HalfUnitEach);

        // Both lines are 1 wide, so each starts at -0.5; the baselines lie 1 apart around the
        // single line's -0.3, and the line break places no character.
        Assert.Equal(
            [('A', new Vector2(-0.5f, 0.2f)), ('B', new Vector2(0f, 0.2f)), ('W', new Vector2(-0.5f, -0.8f))],
            placed);
    }
}

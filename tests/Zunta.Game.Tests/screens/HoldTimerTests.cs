/*
 * Feeds HoldTimer a string of frames, one Step per character, and checks whether it is holding,
 * its share of the full time and whether it is done.
 */
using Zunta.Game.Screens;

namespace Zunta.Game.Tests.Screens;

/// <summary>A one-second hold stepped in quarter seconds: D the press goes down, H it stays held, - nothing is held.</summary>
public class HoldTimerTests
{
    /// <summary>
    /// The frame of the press adds no time: DHH gives 2 * 0.25 = 0.5, and DHHHH reaches 1 and is
    /// done. A second D starts again from zero, as DHHHD shows.
    /// </summary>
    [Theory]
    [InlineData("", false, 0, false)]
    [InlineData("D", true, 0, false)]
    [InlineData("DHH", true, 0.5f, false)]
    [InlineData("DHHHH", true, 1, true)]
    [InlineData("HHHHH", false, 0, false)]
    [InlineData("DHH-H", false, 0, false)]
    [InlineData("DHHHD", true, 0, false)]
    [InlineData("DHH-DH", true, 0.25f, false)]
    public void AHoldCountsOnlyFromThePressGoingDownUntilItIsLetGo(string frames, bool holding, float share, bool done)
    {
        var hold = new HoldTimer(1);
        foreach (var frame in frames)
        {
            hold.Step(frame == 'D', frame != '-', 0.25f);
        }
        Assert.Equal((holding, share, done), (hold.Holding, hold.Share, hold.Done));
    }

    [Fact]
    public void ResetEndsAHoldThatIsStillHeld()
    {
        var hold = new HoldTimer(1);
        hold.Step(true, true, 0.25f);
        hold.Reset();
        // Still held but with no new press, so the hold must not resume after the reset.
        hold.Step(false, true, 0.25f);
        Assert.False(hold.Holding);
    }
}

using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// How often a thing is drawn as it moves right at a steady pace, on a screen 800 pixels wide,
/// its frames read into the damage and drawn unless the pacing holds them (<see cref="DamageTests"/>).
/// </summary>
public sealed class SlowMovePacingTests
{
    private const int Frames = 24;

    [Theory]
    [InlineData(1.5f, Frames / 2)]
    [InlineData(2.5f, Frames / 2)]
    [InlineData(3f, Frames / 2)]
    [InlineData(3.9f, Frames / 2)]
    [InlineData(4.5f, Frames)]
    [InlineData(8f, Frames)]
    public void A_slow_movement_is_drawn_every_other_frame_and_a_faster_one_every_frame(float pixelsPerFrame, int drawn)
    {
        var (damage, pacing) = (new Damage(), new SlowMovePacing());
        DamageTests.Read(damage, [new("star", 1)]);
        damage.Drawn();
        var frames = 0;

        for (var frame = 1; frame <= Frames; frame++)
        {
            var differs = DamageTests.Read(damage, [new("star", 1, Right: pixelsPerFrame * frame)]).Count > 0;
            if (!pacing.Hold(differs, damage.OnlyMovesUnder(pacing.Limit), mayWait: true) && differs)
            {
                damage.Drawn();
                frames++;
            }
        }

        Assert.Equal(drawn, frames);
    }

    [Fact]
    public void A_frame_that_may_not_wait_is_drawn_and_the_next_slow_one_waits()
    {
        var pacing = new SlowMovePacing();

        Assert.Equal([false, false, true, false], new[] { pacing.Hold(true, true, true), pacing.Hold(true, true, mayWait: false), pacing.Hold(true, true, true), pacing.Hold(true, true, true) });
    }
}

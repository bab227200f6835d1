/*
 * Tests the two colour conversions of the tiles, which treat fractions differently. ToColor32
 * rounds to the nearest byte, with halves going to the even one, while Blend cuts the fraction
 * off. Both clamp their input first.
 */
using Zunta.Engine;
using Zunta.Game.Tiles;

namespace Zunta.Game.Tests.Tiles;

public class TileMathTests
{
    public static TheoryData<float, byte> Channels => new()
    {
        { -1f, 0 },
        { 0f, 0 },
        { 0.5f, 128 },          // 127.5: the even neighbour is 128
        { 2.5f / 255f, 2 },     // 2.5: the even neighbour is 2, not 3
        { 3.5f / 255f, 4 },
        { 1f, 255 },
        { 2f, 255 },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void A_float_channel_is_clamped_scaled_and_rounded_half_to_even(float channel, byte expected)
    {
        Assert.Equal(new Color32(expected, expected, expected, expected), TileMath.ToColor32(new Color(channel, channel, channel, channel)));
    }

    /// <summary>
    /// Halfway between 0 and 255 is 127.5, which truncates to 127 in both directions, where
    /// rounding would give 128. Progress 0.999 gives 254.7 and so 254: the target is reached only
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 0.5f, 127)]
    [InlineData(255, 0, 0.5f, 127)]
    [InlineData(10, 20, -1f, 10)]
    [InlineData(10, 20, 3f, 20)]
    [InlineData(0, 255, 0.999f, 254)]
    public void A_blend_clamps_its_progress_and_truncates(byte from, byte to, float s, byte expected)
    {
        var blended = TileMath.Blend(new Color32(from, from, from, from), new Color32(to, to, to, to), s);

        Assert.Equal(new Color32(expected, expected, expected, expected), blended);
    }
}

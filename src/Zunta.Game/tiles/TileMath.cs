using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// The single-precision arithmetic of the tile morph, written out per coordinate so that every
/// platform rounds it the same way.
/// </summary>
public static class TileMath
{
    public static float Clamp01(float s) => s < 0f ? 0f : s > 1f ? 1f : s;

    /// <summary>a + (b - a) * s per coordinate, without clamping s.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float s) =>
        new(a.X + (b.X - a.X) * s, a.Y + (b.Y - a.Y) * s, a.Z + (b.Z - a.Z) * s);

    /// <summary>Per channel a + (b - a) * clamp01(s), truncated towards zero.</summary>
    public static Color32 Blend(Color32 a, Color32 b, float s)
    {
        var k = Clamp01(s);
        return new Color32(
            (byte)(a.R + (b.R - a.R) * k),
            (byte)(a.G + (b.G - a.G) * k),
            (byte)(a.B + (b.B - a.B) * k),
            (byte)(a.A + (b.A - a.A) * k));
    }

    /// <summary>Per channel clamped to 0..1, scaled to 255 and rounded, halves to the even neighbour.</summary>
    public static Color32 ToColor32(Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Clamp01(channel) * 255f, MidpointRounding.ToEven);
}

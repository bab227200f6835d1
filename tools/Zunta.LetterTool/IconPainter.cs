using System.Numerics;
using Zunta.Engine;

namespace Zunta.LetterTool;

/// <summary>
/// Flat meshes with vertex colours painted into a square RGBA picture with a clear background, in
/// the order given, each over the ones before. Every pixel is sampled at 4 x 4 points, so edges are
/// smooth and the picture's edge pixels let the desktop behind show through.
/// </summary>
internal static class IconPainter
{
    private const int Samples = 4;

    /// <param name="pieces">The meshes and where each stands, in world units around the picture's middle, y up.</param>
    /// <param name="pixelsPerUnit">How many pixels one world unit spans.</param>
    /// <returns>The pixels row by row from the top, four bytes each, not premultiplied.</returns>
    public static byte[] Paint(IEnumerable<(Mesh Mesh, Vector3 Position)> pieces, int size, float pixelsPerUnit)
    {
        var side = size * Samples;
        // Premultiplied colour and coverage of every sample point.
        var samples = new Vector4[side * side];
        Vector2 ToSample(Vector3 p) => new((size / 2f + p.X * pixelsPerUnit) * Samples, (size / 2f - p.Y * pixelsPerUnit) * Samples);
        foreach (var (mesh, position) in pieces)
        {
            for (var t = 0; t < mesh.Triangles.Length; t += 3)
            {
                int[] corners = [mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]];
                Fill(samples, side,
                    [.. corners.Select(c => ToSample(mesh.Vertices[c] + position))],
                    [.. corners.Select(c => Premultiplied(mesh.Colors[c]))]);
            }
        }
        return Resolve(samples, size);
    }

    private static Vector4 Premultiplied(Color32 c)
    {
        var alpha = c.A / 255f;
        return new Vector4(c.R / 255f * alpha, c.G / 255f * alpha, c.B / 255f * alpha, alpha);
    }

    /// <summary>Lays the triangle over every sample point inside it, its colour blended between its corners'.</summary>
    private static void Fill(Vector4[] samples, int side, Vector2[] p, Vector4[] colour)
    {
        var area = Cross(p[1] - p[0], p[2] - p[0]);
        if (area == 0)
        {
            return;
        }
        var (minX, maxX) = (Math.Max(0, (int)MathF.Floor(MathF.Min(p[0].X, MathF.Min(p[1].X, p[2].X)))), Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(p[0].X, MathF.Max(p[1].X, p[2].X)))));
        var (minY, maxY) = (Math.Max(0, (int)MathF.Floor(MathF.Min(p[0].Y, MathF.Min(p[1].Y, p[2].Y)))), Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(p[0].Y, MathF.Max(p[1].Y, p[2].Y)))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var (u, v, w) = (Cross(p[2] - p[1], point - p[1]) / area, Cross(p[0] - p[2], point - p[2]) / area, Cross(p[1] - p[0], point - p[0]) / area);
                if (u >= 0 && v >= 0 && w >= 0)
                {
                    var source = u * colour[0] + v * colour[1] + w * colour[2];
                    ref var sample = ref samples[y * side + x];
                    sample = source + sample * (1 - source.W);
                }
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Each pixel the mean of its sample points, its colour taken back out of the coverage.</summary>
    private static byte[] Resolve(Vector4[] samples, int size)
    {
        var side = size * Samples;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        sum += samples[(y * Samples + sy) * side + x * Samples + sx];
                    }
                }
                var mean = sum / (Samples * Samples);
                var colour = mean.W > 0 ? new Vector3(mean.X, mean.Y, mean.Z) / mean.W : Vector3.Zero;
                var i = (y * size + x) * 4;
                pixels[i] = ToByte(colour.X);
                pixels[i + 1] = ToByte(colour.Y);
                pixels[i + 2] = ToByte(colour.Z);
                pixels[i + 3] = ToByte(mean.W);
            }
        }
        return pixels;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}

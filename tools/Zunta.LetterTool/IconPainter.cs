using System.Numerics;
using SkiaSharp;
using Zunta.Engine;

namespace Zunta.LetterTool;

/// <summary>
/// Flat meshes with vertex colours painted into a square PNG picture with a clear background, in
/// the order given, each over the ones before. They are drawn at four times the side and each pixel
/// is the mean of its 4 x 4, so edges are smooth and the picture's rim lets the desktop show through.
/// </summary>
internal static class IconPainter
{
    private const int Samples = 4;

    /// <param name="pieces">The meshes and where each stands, in world units around the picture's middle, y up.</param>
    /// <param name="pixelsPerUnit">How many pixels one world unit spans.</param>
    public static byte[] Paint(IEnumerable<(Mesh Mesh, Vector3 Position)> pieces, int size, float pixelsPerUnit)
    {
        var side = size * Samples;
        using var large = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(large))
        using (var paint = new SKPaint())
        {
            canvas.Clear(SKColors.Transparent);
            SKPoint ToSample(Vector3 p) => new((size / 2f + p.X * pixelsPerUnit) * Samples, (size / 2f - p.Y * pixelsPerUnit) * Samples);
            foreach (var (mesh, position) in pieces)
            {
                // Dst: the vertices' own colours, blended over the triangle, not the paint's.
                canvas.DrawVertices(SKVertexMode.Triangles, [.. mesh.Vertices.Select(v => ToSample(v + position))], null,
                    [.. mesh.Colors.Select(c => new SKColor(c.R, c.G, c.B, c.A))], SKBlendMode.Dst, [.. mesh.Triangles.Select(i => (ushort)i)], paint);
            }
        }
        using var small = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var from = large.GetPixelSpan();
        var to = small.GetPixelSpan();
        for (var i = 0; i < to.Length; i++)
        {
            var (x, y, channel) = (i / 4 % size, i / 4 / size, i % 4);
            var sum = 0;
            for (var sy = 0; sy < Samples; sy++)
            {
                for (var sx = 0; sx < Samples; sx++)
                {
                    sum += from[(((y * Samples + sy) * side) + x * Samples + sx) * 4 + channel];
                }
            }
            to[i] = (byte)((sum + Samples * Samples / 2) / (Samples * Samples));
        }
        using var png = small.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}

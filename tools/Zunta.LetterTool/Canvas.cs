/*
 * Paints triangles, lines and discs into an RGB byte buffer that starts white and is written out
 * as a PNG by Save. Each shape clips its bounding box to the picture, works out a coverage per
 * pixel and leaves the mixing to Blend. Later shapes cover earlier ones, so the order of calls
 * matters.
 */
using System.Numerics;
using Zunta.Engine;

namespace Zunta.LetterTool;

/// <summary>A white RGB picture with a few soft-edged drawing operations in pixel coordinates.</summary>
internal sealed class Canvas(int width, int height)
{
    private readonly byte[] rgb = Enumerable.Repeat((byte)255, width * height * 3).ToArray();

    public void Save(string path) => PngWriter.Write(path, width, height, rgb);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color32 color)
    {
        // The clipping is needed because Blend does not check its coordinates.
        var (minX, maxX) = (Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)))));
        var (minY, maxY) = (Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)))));
        // Twice the signed area, its sign giving the winding; zero means the corners lie on one
        // line, and the divisions below would fail.
        var area = Cross(b - a, c - a);
        if (area == 0)
        {
            return;
        }
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Dividing by the signed area makes either winding work. For (0,0), (4,0), (0,4)
                // and the pixel centre (1.5,1.5) the shares are 0.375, 0.25 and 0.375, so it is
                // inside.
                var (u, v, w) = (Cross(b - a, p - a) / area, Cross(c - b, p - b) / area, Cross(a - c, p - c) / area);
                if (u >= 0 && v >= 0 && w >= 0)
                {
                    Blend(x, y, color, 1);
                }
            }
        }
    }

    /// <summary>A line of the given width with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float lineWidth, Color32 color)
    {
        var reach = lineWidth / 2 + 1;
        for (var y = Math.Max(0, (int)(MathF.Min(a.Y, b.Y) - reach)); y <= Math.Min(height - 1, (int)(MathF.Max(a.Y, b.Y) + reach)); y++)
        {
            for (var x = Math.Max(0, (int)(MathF.Min(a.X, b.X) - reach)); x <= Math.Min(width - 1, (int)(MathF.Max(a.X, b.X) + reach)); x++)
            {
                var distance = DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), a, b);
                // Coverage falls from 1 to 0 over one pixel at the edge: with width 4 it is 1 up
                // to distance 1.5, a half at 2 and 0 from 2.5.
                Blend(x, y, color, Math.Clamp(lineWidth / 2 + 0.5f - distance, 0, 1));
            }
        }
    }

    public void Disc(Vector2 center, float radius, Color32 color) => Line(center, center, 2 * radius, color);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A line without length, as Disc passes, would divide zero by zero, so its one point is
        // used.
        var t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }

    private void Blend(int x, int y, Color32 color, float coverage)
    {
        if (coverage <= 0)
        {
            return;
        }
        var i = (y * width + x) * 3;
        var alpha = coverage * color.A / 255f;
        // The cast cuts off fractions: black at half coverage over white gives 127.
        rgb[i] = (byte)(rgb[i] + (color.R - rgb[i]) * alpha);
        rgb[i + 1] = (byte)(rgb[i + 1] + (color.G - rgb[i + 1]) * alpha);
        rgb[i + 2] = (byte)(rgb[i + 2] + (color.B - rgb[i + 2]) * alpha);
    }
}

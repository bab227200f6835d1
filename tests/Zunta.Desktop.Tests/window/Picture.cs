/*
 * Decodes an image file through raylib into a managed array of colours, which is then read one
 * rectangle at a time. Load is the way to an instance and frees raylib's buffers before it
 * returns, so a picture needs no disposal.
 */
using Raylib_cs;

namespace Zunta.Desktop.Tests.Window;

/// <summary>A PNG file's pixels, read without a window.</summary>
public sealed unsafe class Picture
{
    private readonly Color[] pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var image = Raylib.LoadImage(path);
        // raylib reports a file it cannot load as an empty image, not by an exception.
        if (image.Width == 0)
        {
            throw new FileNotFoundException($"no picture at {path}");
        }
        var colours = Raylib.LoadImageColors(image);
        // The colours are copied out because raylib's buffer is freed on the next line.
        var copy = new Span<Color>(colours, image.Width * image.Height).ToArray();
        Raylib.UnloadImageColors(colours);
        var picture = new Picture(image.Width, image.Height, copy);
        Raylib.UnloadImage(image);
        return picture;
    }

    /// <summary>
    /// In a picture 640 wide, (3, 2) is index 1283; x must stay below Width, or the pixel comes
    /// from a later row.
    /// </summary>
    private Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>The pixels of the rectangle, row by row.</summary>
    public IEnumerable<Color> Within(int x, int y, int width, int height)
    {
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                yield return At(column, row);
            }
        }
    }
}

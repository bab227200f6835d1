namespace Zunta.Desktop.Window;

/// <summary>How the window opens: its client size in pixels, or the whole screen.</summary>
public sealed record WindowOptions(int Width, int Height, bool Fullscreen)
{
    public static readonly WindowOptions Default = new(1280, 800, false);

    private const int Smallest = 64;
    private const int Largest = 16384;

    /// <summary>Reads a size written as "WxH", e.g. "1280x800".</summary>
    /// <exception cref="FormatException">The text is not two whole numbers of pixels joined by an x.</exception>
    public static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], out var width)
            && int.TryParse(parts[1], out var height)
            && width is >= Smallest and <= Largest
            && height is >= Smallest and <= Largest)
        {
            return (width, height);
        }
        throw new FormatException(
            $"--size wants WIDTHxHEIGHT in pixels, each {Smallest} to {Largest}, e.g. 1280x800, not \"{text}\"");
    }
}

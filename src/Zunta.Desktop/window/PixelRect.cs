namespace Zunta.Desktop.Window;

/// <summary>A rectangle of whole pixels on the screen, from the top left: left and top inside, right and bottom just outside.</summary>
public readonly record struct PixelRect(int Left, int Top, int Right, int Bottom)
{
    public static readonly PixelRect Nothing = new(0, 0, 0, 0);

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public int Width => Right - Left;

    public int Height => Bottom - Top;

    public static PixelRect Screen(int width, int height) => new(0, 0, width, height);

    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public PixelRect Intersect(PixelRect other)
    {
        var overlap = new PixelRect(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        return overlap.IsEmpty ? Nothing : overlap;
    }

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;
}

namespace Zunta.Engine;

/// <summary>The size in pixels of the window, or of the headless host's virtual screen.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 800;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height}", "A screen has a positive width and height.");
        }
        if ((width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Looks.Changed();
        }
    }
}

using System.Numerics;
using Raylib_cs;
using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// A picture off the screen that a scene drawer draws frames into as the window draws them on the
/// screen, in a hidden window of this process: the first frame whole, then, where it draws in
/// part, only the rectangles that changed, each under its scissor, the
/// picture kept between frames; else every frame whole.
/// </summary>
public sealed unsafe class DrawnScreen : IDisposable
{
    private readonly RaylibLabelFont font = new();
    private readonly SceneDrawer drawer;
    private readonly bool partial;
    private RenderTexture2D target;
    private bool drawnOnce;

    public DrawnScreen(bool foldSettledLines, bool partial)
    {
        drawer = new SceneDrawer(font, foldSettledLines);
        this.partial = partial;
    }

    /// <summary>How many line pieces the last frame drew from the drawer's layer.</summary>
    public int FoldedPieces => drawer.FoldedPieces;

    /// <summary>The part of the window the drawer's layer keeps a picture of.</summary>
    public PixelRect LayerArea => drawer.LayerArea;

    /// <param name="whole">Draws the whole picture whatever changed, as the window does after a resize or while the debug GUI shows.</param>
    public void Frame(Scene scene, Screen screen, bool whole = false)
    {
        if (target.Texture.Width != screen.Width || target.Texture.Height != screen.Height)
        {
            Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(screen.Width, screen.Height);
            drawnOnce = false;
        }
        var changed = drawer.Prepare(scene, new Vector2(screen.Width, screen.Height), new PictureFingerprint());
        IReadOnlyList<PixelRect> areas = partial && drawnOnce && !whole ? changed : [PixelRect.Screen(screen.Width, screen.Height)];
        drawer.Drawn();
        Raylib.BeginTextureMode(target);
        foreach (var area in areas)
        {
            Raylib.BeginScissorMode(area.Left, area.Top, area.Width, area.Height);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw(area);
            Raylib.EndScissorMode();
        }
        Raylib.EndTextureMode();
        drawnOnce = true;
    }

    /// <summary>The picture's pixels, row by row.</summary>
    public Raylib_cs.Color[] Pixels()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        var colours = Raylib.LoadImageColors(image);
        var copy = new Span<Raylib_cs.Color>(colours, image.Width * image.Height).ToArray();
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return copy;
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        drawer.Dispose();
        font.Dispose();
    }
}

using Raylib_cs;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>A window of this process that never shows, for the graphics device its drawing tests draw with.</summary>
public sealed class HiddenWindow : IDisposable
{
    public HiddenWindow()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        // Opened as the game opens it: the display's connection held, since a server whose last
        // window has just closed resets meanwhile; a display with no OpenGL window said in one line.
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;
        using (XDisplay.Connect(display))
        {
            WindowOpening.Open(320, 200, "drawing tests", display);
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}

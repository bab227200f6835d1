using Raylib_cs;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>A window of this process that never shows, for the graphics device its drawing tests draw with.</summary>
public sealed class HiddenWindow : IDisposable
{
    public HiddenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        // Held as the game holds it: a server whose last window has just closed resets meanwhile.
        using (XDisplay.Connect(Environment.GetEnvironmentVariable("DISPLAY")!))
        {
            Raylib.InitWindow(320, 200, "drawing tests");
        }
        Assert.True(Raylib.IsWindowReady(), "no OpenGL on the display");
    }

    public void Dispose() => Raylib.CloseWindow();
}

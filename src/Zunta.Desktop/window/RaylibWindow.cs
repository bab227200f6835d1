using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// The one native window: resizable, titled "Zunta", drawn with 4x multisampling. Frame pacing is
/// ours (<see cref="FramePacer"/>): raylib's own waiting finishes each frame with a busy loop.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Zunta";

    private RaylibWindow()
    {
    }

    /// <summary>Whether a window can be opened here at all: on Linux that needs an X display.</summary>
    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static RaylibWindow Open(int width, int height, bool fullscreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened: no display or no OpenGL");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        if (fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        return new RaylibWindow();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void Dispose() => Raylib.CloseWindow();
}

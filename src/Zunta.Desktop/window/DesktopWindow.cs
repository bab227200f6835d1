using System.Numerics;
using Raylib_cs;
using Zunta.Desktop.Imgui;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// The one native window, titled "Zunta" and resizable, with what draws into it and the sound
/// device beside it. It is opened before the engine, whose platform gets its debug GUI.
/// raylib's own frame waiting is off (it ends each frame in a busy loop); the host paces frames.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Zunta";

    private readonly RaylibAudio audio;
    private readonly ImGuiRaylibBackend guiBackend;
    private readonly RaylibLabelFont labelFont;
    private readonly SceneDrawer drawer;
    private readonly Supersampler supersampler;

    private DesktopWindow()
    {
        audio = RaylibAudio.Start();
        guiBackend = new ImGuiRaylibBackend();
        DebugGui = new ImGuiDebugGui(guiBackend);
        labelFont = new RaylibLabelFont();
        drawer = new SceneDrawer(labelFont);
        supersampler = new Supersampler();
    }

    /// <summary>Whether a window can be opened here at all: on Linux that needs a display server.</summary>
    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The debug GUI for the engine's platform: it draws into this window.</summary>
    public ImGuiDebugGui DebugGui { get; }

    /// <summary>Saves the next drawn frame.</summary>
    public FrameCapture Capture { get; } = new();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Out of sight, with no area to draw on: frames still run, but draw nothing.</summary>
    public bool Minimised => Raylib.IsWindowMinimized() || Width <= 0 || Height <= 0;

    /// <exception cref="WindowUnavailableException">There is no display, one that cannot be opened, or no OpenGL on it.</exception>
    public static DesktopWindow Open(int width, int height, bool fullscreen)
    {
        if (!DisplayAvailable)
        {
            throw new WindowUnavailableException("no display to open the window on (DISPLAY is not set); use --headless");
        }
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display
            && XDisplay.Problem(display) is { } problem)
        {
            throw new WindowUnavailableException(problem);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened: the display has no usable OpenGL");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        if (fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        return new DesktopWindow();
    }

    /// <summary>Tells the debug GUI what its next pass runs on.</summary>
    public void PrepareGui(double seconds, GuiInput input) =>
        DebugGui.PrepareFrame((float)seconds, new Vector2(Width, Height), input);

    /// <summary>Draws the scene and the debug GUI's last pass, saves the frame if asked, and shows it.</summary>
    public void DrawFrame(Scene scene)
    {
        Raylib.BeginDrawing();
        if (Minimised)
        {
            DebugGui.Discard();
            Raylib.EndDrawing();
            return;
        }
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        supersampler.Begin(Width, Height);
        drawer.Draw(scene);
        supersampler.End(Width, Height);
        DebugGui.Render();
        Capture.CaptureDrawnFrame();
        Raylib.EndDrawing();
    }

    public void Play(IReadOnlyList<AudioCommand> commands) => audio.Update(commands);

    public void Dispose()
    {
        supersampler.Dispose();
        drawer.Dispose();
        labelFont.Dispose();
        guiBackend.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
    }
}

using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zunta.Desktop.Imgui;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// The one native window, titled "Zunta" and resizable, with what draws into it and the sound
/// device beside it. It is opened before the engine, whose platform gets its debug GUI: ImGui's,
/// or where ImGui cannot be loaded one that draws nothing.
/// raylib's own frame waiting is off (it ends each frame in a busy loop); the host paces frames,
/// asks for the input after each frame's wait and has each frame drawn only when its picture
/// would differ from the one on the screen.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Zunta";

    /// <summary>
    /// The longest a picture stays without being shown again, in case the screen lost it (a window
    /// system without a compositor does not keep a covered window's picture).
    /// </summary>
    public const int RefreshSeconds = 1;

    private readonly RaylibAudio audio;
    private readonly ImGuiRaylibBackend? guiBackend;
    private readonly ImGuiDebugGui? imGui;
    private readonly RaylibLabelFont labelFont;
    private readonly SceneDrawer drawer;
    private readonly PictureFingerprint fingerprint = new();
    private readonly long refreshTicks = Stopwatch.Frequency * RefreshSeconds;
    private readonly ScreenPresenter presenter;
    private readonly PixelRect[] whole = new PixelRect[1];
    private readonly SlowMovePacing slowMoves = new();
    private ulong shown;
    private long shownAt;
    private (int, int) shownSize;
    private bool guiShown;

    private DesktopWindow()
    {
        audio = RaylibAudio.Start();
        guiBackend = ImGuiRaylibBackend.Start();
        imGui = guiBackend is null ? null : new ImGuiDebugGui(guiBackend);
        DebugGui = (IDebugGui?)imGui ?? new RecordingDebugGui();
        labelFont = new RaylibLabelFont();
        drawer = new SceneDrawer(labelFont);
        presenter = new ScreenPresenter();
    }

    /// <summary>Whether a window can be opened here at all: on Linux that needs a display server.</summary>
    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The debug GUI for the engine's platform: it draws into this window, where it could be loaded.</summary>
    public IDebugGui DebugGui { get; }

    /// <summary>Whether the debug GUI draws: false where ImGui's native library cannot be loaded.</summary>
    public bool DebugGuiShown => imGui is not null;

    /// <summary>Saves the picture of the next frame.</summary>
    public FrameCapture Capture { get; } = new();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Out of sight, with no area to draw on: frames still run, but draw nothing.</summary>
    public bool Minimised => Raylib.IsWindowMinimized() || Width <= 0 || Height <= 0;

    /// <summary>Opens the window; where the display has no OpenGL window for the game, <see cref="WindowOpening"/> ends the program saying so.</summary>
    /// <exception cref="WindowUnavailableException">There is no display, or one that cannot be opened.</exception>
    public static DesktopWindow Open(int width, int height, bool fullscreen)
    {
        if (!DisplayAvailable)
        {
            throw new WindowUnavailableException("no display to open the window on (DISPLAY is not set); use --headless");
        }
        var display = OperatingSystem.IsLinux() ? Environment.GetEnvironmentVariable("DISPLAY") : null;
        using (string.IsNullOrEmpty(display) ? null : XDisplay.Connect(display))
        {
            SoftwareRendererThreads.Limit();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            WindowOpening.Open(width, height, Title, display);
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

    /// <summary>Tells the debug GUI what its next pass runs on; it reads the input only if the pass shows something.</summary>
    public void PrepareGui(double seconds, Func<GuiInput> input) =>
        imGui?.PrepareFrame((float)seconds, new Vector2(Width, Height), input);

    /// <summary>Reads what the keyboard, mouse and window did since the last call; once a frame, before its input is read.</summary>
    public void PollInput() => Raylib.PollInputEvents();

    /// <summary>
    /// Draws the scene and the debug GUI's last pass and shows them; unless the picture would be
    /// the one already on the screen. Where the screen keeps its picture, only the part that
    /// changed is drawn and shown; the whole of it when the debug GUI shows or has just gone, the
    /// size changed or the picture is due to be refreshed. While things only move, and slowly,
    /// every other frame is drawn (<see cref="SlowMovePacing"/>), and anything else as soon as it
    /// comes. A screenshot asked for saves the
    /// picture as it then stands. Whether a picture was drawn.
    /// </summary>
    public bool DrawFrame(Scene scene)
    {
        if (Minimised)
        {
            imGui?.Discard();
            return false;
        }
        var size = (Width, Height);
        whole[0] = PixelRect.Screen(Width, Height);
        fingerprint.Reset();
        fingerprint.Add(size);
        var changed = drawer.Prepare(scene, new Vector2(Width, Height), fingerprint);
        var gui = imGui?.Finish(fingerprint) ?? false;
        var now = Stopwatch.GetTimestamp();
        var refresh = now - shownAt >= refreshTicks;
        var same = fingerprint.Value == shown;
        var held = slowMoves.Hold(!same, drawer.OnlyMovesUnder(slowMoves.Limit), mayWait: !refresh && !gui && !guiShown && !Capture.Pending && size == shownSize);
        IReadOnlyList<PixelRect> areas = held ? [] : !presenter.KeepsPicture ? (same && !refresh && !Capture.Pending ? [] : whole)
            : same ? [] : gui || guiShown || size != shownSize ? whole : changed;
        if (!same && !held)
        {
            (shown, shownSize, guiShown) = (fingerprint.Value, size, gui);
            drawer.Drawn();
        }
        if (areas.Count > 0)
        {
            Raylib.BeginDrawing();
            foreach (var area in areas)
            {
                Raylib.BeginScissorMode(area.Left, area.Top, area.Width, area.Height);
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                drawer.Draw(area);
                Raylib.EndScissorMode();
            }
            imGui?.Draw();
            Rlgl.DrawRenderBatchActive();
        }
        Capture.CaptureShownFrame();
        if (areas.Count > 0 || refresh)
        {
            Show(refresh ? whole : areas, now);
        }
        return areas.Count > 0;
    }

    private void Show(IReadOnlyList<PixelRect> areas, long now)
    {
        presenter.Show(areas, Height);
        shownAt = now;
    }

    public void Play(IReadOnlyList<AudioCommand> commands) => audio.Update(commands);

    public void Dispose()
    {
        drawer.Dispose();
        labelFont.Dispose();
        guiBackend?.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
    }
}

using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zunta.Desktop.Imgui;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

using Engine = Zunta.Engine.Engine;

/// <summary>
/// The window the child sees: runs the engine one frame per drawn frame, from the real devices
/// and the real clock, draws the scene and the debug GUI, plays the sounds, and sleeps out the
/// rest of each frame at the engine's target frame rate.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The longest frame the game is told about: after a stall, time jumps by no more.</summary>
    public const double LongestFrameSeconds = 1.0 / 3;

    private readonly RaylibWindow window;
    private readonly RaylibAudio audio;
    private readonly ImGuiRaylibBackend guiBackend;
    private readonly RaylibLabelFont labelFont;
    private readonly SceneDrawer drawer;
    private readonly FramePacer pacer = new();
    private readonly Supersampler supersampler = new();

    private DesktopHost(RaylibWindow window)
    {
        this.window = window;
        audio = RaylibAudio.Start();
        guiBackend = new ImGuiRaylibBackend();
        DebugGui = new ImGuiDebugGui(guiBackend);
        labelFont = new RaylibLabelFont();
        drawer = new SceneDrawer(labelFont);
    }

    /// <summary>The debug GUI for the engine's platform: it draws into this window.</summary>
    public ImGuiDebugGui DebugGui { get; }

    /// <summary>Saves the next drawn frame.</summary>
    public FrameCapture Capture { get; } = new();

    /// <summary>How long drawing and showing each frame took.</summary>
    public FrameStatistics DrawTimes { get; } = new("drawing");

    /// <summary>How long each engine step took, its drawing not counted.</summary>
    public FrameStatistics StepTimes { get; } = new();

    public static DesktopHost Open(int width, int height, bool fullscreen) =>
        new(RaylibWindow.Open(width, height, fullscreen));

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="frames"/> have run.</summary>
    public void Run(Engine engine, int? frames)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        for (var frame = 0; frames is null || frame < frames; frame++)
        {
            if (window.CloseRequested || engine.QuitRequested)
            {
                break;
            }
            var now = clock.Elapsed;
            var seconds = Math.Min((now - last).TotalSeconds, LongestFrameSeconds);
            last = now;
            Step(engine, DeviceInput.Read(), seconds, GuiInput.FromDevices());
        }
    }

    /// <summary>One frame: the engine's step with this input and duration, its drawing, its sounds, then the sleep.</summary>
    public void Step(Engine engine, InputSnapshot input, double seconds, GuiInput guiInput)
    {
        engine.Screen.Resize(window.Width, window.Height);
        DebugGui.PrepareFrame((float)seconds, new Vector2(window.Width, window.Height), guiInput);
        var drawing = TimeSpan.Zero;
        var started = Stopwatch.GetTimestamp();
        engine.Step(input, seconds, () => drawing = Draw(engine.Scene));
        StepTimes.Add((Stopwatch.GetElapsedTime(started) - drawing).TotalMilliseconds);
        DrawTimes.Add(drawing.TotalMilliseconds);
        audio.Update(engine.AudioCommands);
        pacer.WaitForNextFrame(engine.Time.TargetFrameRate);
    }

    public void Dispose()
    {
        supersampler.Dispose();
        labelFont.Dispose();
        guiBackend.Dispose();
        audio.Dispose();
        window.Dispose();
    }

    private TimeSpan Draw(Scene scene)
    {
        var started = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        supersampler.Begin(window.Width, window.Height);
        drawer.Draw(scene);
        supersampler.End(window.Width, window.Height);
        DebugGui.Render();
        Capture.CaptureDrawnFrame();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(started);
    }
}

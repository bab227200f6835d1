using System.Diagnostics;
using Zunta.Desktop.Imgui;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Runs the engine in the window, one engine frame per drawn frame, sleeping out the rest of each
/// frame at the engine's target frame rate. Live, the input comes from the devices and each frame
/// lasts as long as it really took. A replay drives the pointer, keys and debug GUI instead, with
/// every frame exactly one frame of the target rate, as in the headless host, so both hosts live
/// through the same frames; after the replay the input stays as the script left it.
/// </summary>
public sealed class DesktopHost : IHost
{
    /// <summary>The longest frame the game is told about when live: after a stall, time jumps by no more.</summary>
    public const double LongestFrameSeconds = 1.0 / 3;

    private readonly GameEngine engine;
    private readonly DesktopWindow window;
    private readonly TextWriter output;
    private readonly ReplayPlayer player;
    private readonly FramePacer pacer = new();

    public DesktopHost(GameEngine engine, DesktopWindow window, TextWriter? output = null)
    {
        this.engine = engine;
        this.window = window;
        this.output = output ?? Console.Out;
        player = new ReplayPlayer(engine, window.Capture.Request);
    }

    /// <summary>How long each engine step took, its drawing not counted.</summary>
    public FrameStatistics StepTimes { get; } = new();

    /// <summary>How long drawing and showing each frame took.</summary>
    public FrameStatistics DrawTimes { get; } = new("drawing");

    private double ReplayFrameSeconds => 1.0 / engine.Time.TargetFrameRate;

    public int Run(RunSettings settings)
    {
        var frames = 0L;
        bool Going() => (settings.Frames is not { } limit || frames < limit) && !engine.QuitRequested && !window.CloseRequested;
        if (settings.Replay is { } script)
        {
            foreach (var input in player.Frames(script))
            {
                if (!Going())
                {
                    break;
                }
                Scripted(input);
                frames++;
            }
            while (Going() && settings.Frames is not null)
            {
                Scripted(player.Steady);
                frames++;
            }
        }
        else
        {
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed;
            while (Going())
            {
                var now = clock.Elapsed;
                var taps = DeviceInput.Taps();
                Frame(DeviceInput.Read(taps), Math.Min((now - last).TotalSeconds, LongestFrameSeconds), GuiInput.FromDevices(taps));
                last = now;
                frames++;
            }
        }
        if (settings.Stats)
        {
            output.WriteLine(StepTimes.Summary());
            output.WriteLine(DrawTimes.Summary());
        }
        return 0;
    }

    private void Scripted(InputSnapshot input) =>
        Frame(input, ReplayFrameSeconds, GuiInput.Pointing(input.PointerPosition, input.PointerHeld));

    private void Frame(InputSnapshot input, double seconds, GuiInput guiInput)
    {
        if (!window.Minimised)
        {
            engine.Screen.Resize(window.Width, window.Height);
        }
        window.PrepareGui(seconds, guiInput);
        var drawing = TimeSpan.Zero;
        var started = Stopwatch.GetTimestamp();
        engine.Step(input, seconds, () =>
        {
            var drawStarted = Stopwatch.GetTimestamp();
            window.DrawFrame(engine.Scene);
            drawing = Stopwatch.GetElapsedTime(drawStarted);
        });
        StepTimes.Add((Stopwatch.GetElapsedTime(started) - drawing).TotalMilliseconds);
        DrawTimes.Add(drawing.TotalMilliseconds);
        window.Play(engine.AudioCommands);
        pacer.WaitForNextFrame(engine.Time.TargetFrameRate);
    }
}

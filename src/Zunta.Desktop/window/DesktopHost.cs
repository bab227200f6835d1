using System.Diagnostics;
using Raylib_cs;
using Zunta.Desktop.Imgui;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Runs the engine in the window at the engine's target frame rate: each frame sleeps out the
/// rest of the last one's period, then reads the input, so a move of the pointer reaches the step
/// as fresh as it can be; the frame is drawn unless its picture would be the one on the screen.
/// Live, the input comes from the devices and each frame lasts as long as it really took. A replay drives the pointer, keys and debug GUI instead, with
/// every frame exactly one frame of the target rate, as in the headless host, so both hosts live
/// through the same frames; after the replay the input stays as the script left it.
/// </summary>
public sealed class DesktopHost : IHost, IFrameHost
{
    /// <summary>The longest frame the game is told about when live: after a stall, time jumps by no more.</summary>
    public const double LongestFrameSeconds = 1.0 / 3;

    private readonly GameEngine engine;
    private readonly DesktopWindow window;
    private readonly TextWriter output;
    private readonly RunLoop loop;
    private readonly FramePacer pacer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Func<GuiInput> guiInput;
    private readonly MemoryGiveBack giveBack = new();
    private TimeSpan lastRead;
    private InputSnapshot? replayed;
    private InputSnapshot live = InputSnapshot.None;
    private IReadOnlyList<KeyboardKey> taps = [];

    public DesktopHost(GameEngine engine, DesktopWindow window, TextWriter? output = null)
    {
        this.engine = engine;
        this.window = window;
        this.output = output ?? Console.Out;
        loop = new RunLoop(engine, this);
        guiInput = () => replayed is { } input ? GuiInput.Pointing(input.PointerPosition, input.PointerHeld) : GuiInput.FromDevices(taps);
    }

    public int Run(RunSettings settings) => loop.Run(settings, output);

    bool IFrameHost.Closed => window.CloseRequested;

    bool IFrameHost.Draws => true;

    FrameInput IFrameHost.ReadInput(FrameInput? scripted)
    {
        window.PollInput();
        if (!window.Minimised)
        {
            engine.Screen.Resize(window.Width, window.Height);
        }
        replayed = scripted?.Input;
        var frame = scripted ?? Live();
        window.PrepareGui(frame.Seconds, guiInput);
        return frame;
    }

    bool IFrameHost.Draw(Scene scene)
    {
        var drawn = window.DrawFrame(scene);
        giveBack.After(scene, (replayed ?? live).PointerHeld, clock.Elapsed);
        return drawn;
    }

    void IFrameHost.Play(IReadOnlyList<AudioCommand> sounds) => window.Play(sounds);

    void IFrameHost.Wait() => pacer.WaitForNextFrame(engine.Time.TargetFrameRate);

    void IFrameHost.Screenshot(string file) => window.Capture.Request(file);

    /// <summary>The devices as they are now, the frame as long as it really was since the last reading.</summary>
    private FrameInput Live()
    {
        var now = clock.Elapsed;
        var seconds = Math.Min((now - lastRead).TotalSeconds, LongestFrameSeconds);
        lastRead = now;
        taps = DeviceInput.Taps();
        live = DeviceInput.Read(taps, live);
        return new FrameInput(live, seconds);
    }
}

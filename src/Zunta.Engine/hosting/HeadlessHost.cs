namespace Zunta.Engine;

/// <summary>
/// Runs the engine without a window, as fast as the machine allows. Every frame lasts exactly
/// one frame of the engine's target frame rate; the virtual screen has the engine's screen size,
/// so screen points, cameras and picks behave as in the window. Tests step it frame by frame or
/// play replay text on it. It has no devices: frames no replay drives hold the input still.
/// </summary>
public sealed class HeadlessHost : IHost, IFrameHost
{
    private readonly RunLoop loop;

    public HeadlessHost(GameEngine engine, TextWriter? output = null)
    {
        Engine = engine;
        Output = output ?? Console.Out;
        loop = new RunLoop(engine, this);
    }

    /// <summary>A host on a fresh engine that has loaded the scene with this build index, ready for the first frame.</summary>
    public static HeadlessHost Open(SceneTable scenes, int buildIndex, Platform? platform = null, TextWriter? output = null)
    {
        var engine = new GameEngine(scenes, platform);
        engine.Start(buildIndex);
        return new HeadlessHost(engine, output);
    }

    public GameEngine Engine { get; }

    public TextWriter Output { get; }

    public FrameStatistics Statistics => loop.StepTimes;

    bool IFrameHost.Closed => false;

    bool IFrameHost.Draws => false;

    /// <summary>Steps one frame with the given input, or with the scripted input as it stands.</summary>
    public void Frame(InputSnapshot? input = null) => loop.Frame(input ?? loop.Steady);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Plays replay text to its end; pointer, keys and touches stay as the script leaves them.</summary>
    public void Play(string replayText) => Play(ReplayScript.Parse(replayText));

    public void Play(ReplayScript script) => loop.Play(script);

    public int Run(RunSettings settings) => loop.Run(settings, Output);

    FrameInput IFrameHost.ReadInput(FrameInput? scripted) => scripted ?? new FrameInput(loop.Steady, loop.ScriptedFrameSeconds);

    bool IFrameHost.Draw(Scene scene) => false;

    void IFrameHost.Play(IReadOnlyList<AudioCommand> sounds)
    {
    }

    void IFrameHost.Wait()
    {
    }

    void IFrameHost.Screenshot(string file) => Log.Info($"The headless host has no picture; no screenshot {file}");
}

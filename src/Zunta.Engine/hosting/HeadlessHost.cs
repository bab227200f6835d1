using System.Diagnostics;

namespace Zunta.Engine;

/// <summary>
/// Runs the engine without a window, as fast as the machine allows. Every frame lasts exactly
/// one frame of the engine's target frame rate; the virtual screen has the engine's screen size,
/// so screen points, cameras and picks behave as in the window. Tests step it frame by frame or
/// play replay text on it.
/// </summary>
public sealed class HeadlessHost : IHost
{
    private readonly ReplayPlayer player;

    public HeadlessHost(GameEngine engine, TextWriter? output = null)
    {
        Engine = engine;
        Output = output ?? Console.Out;
        player = new ReplayPlayer(engine, file => Log.Info($"The headless host has no picture; no screenshot {file}"));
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

    public FrameStatistics Statistics { get; } = new();

    public double FrameSeconds => 1.0 / Engine.Time.TargetFrameRate;

    /// <summary>Steps one frame with the given input, or with the scripted input as it stands.</summary>
    public void Frame(InputSnapshot? input = null)
    {
        var started = Stopwatch.GetTimestamp();
        Engine.Step(input ?? player.Steady, FrameSeconds);
        Statistics.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Plays replay text to its end; pointer, keys and touches stay as the script leaves them.</summary>
    public void Play(string replayText) => Play(ReplayScript.Parse(replayText));

    public void Play(ReplayScript script)
    {
        foreach (var input in player.Frames(script))
        {
            Frame(input);
        }
    }

    public int Run(RunSettings settings)
    {
        var frames = 0L;
        bool Going() => (settings.Frames is not { } limit || frames < limit) && !Engine.QuitRequested;
        if (settings.Replay is { } script)
        {
            foreach (var input in player.Frames(script))
            {
                if (!Going())
                {
                    break;
                }
                Frame(input);
                frames++;
            }
            if (settings.Frames is null)
            {
                return Finish(settings);
            }
        }
        while (Going())
        {
            Frame();
            frames++;
        }
        return Finish(settings);
    }

    private int Finish(RunSettings settings)
    {
        if (settings.Stats)
        {
            Output.WriteLine(Statistics.Summary());
        }
        return 0;
    }
}

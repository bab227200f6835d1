using System.Diagnostics;

namespace Zunta.Engine;

/// <summary>
/// The one frame loop of every host: it plays the replay through the replay player, steps the
/// engine, and times each step and its drawing, calling the host's seams (<see cref="IFrameHost"/>)
/// for what differs between a window and no window. Every frame a replay drives lasts exactly
/// one frame of the engine's target rate, so all hosts live through the same frames.
/// </summary>
public sealed class RunLoop
{
    /// <summary>Logged as a run ends because the game asked to quit.</summary>
    public const string QuitLine = "The game quits";

    private readonly GameEngine engine;
    private readonly IFrameHost host;
    private readonly ReplayPlayer player;
    private readonly Action draw;
    private TimeSpan drawing;
    private bool drawn;

    public RunLoop(GameEngine engine, IFrameHost host)
    {
        this.engine = engine;
        this.host = host;
        player = new ReplayPlayer(engine, host.Screenshot);
        draw = Draw;
    }

    /// <summary>How long each engine step took, its drawing not counted.</summary>
    public FrameStatistics StepTimes { get; } = new();

    /// <summary>How long drawing and showing each drawn frame took; its count is the frames drawn.</summary>
    public FrameStatistics DrawTimes { get; } = new("drawing");

    /// <summary>The scripted input while no command changes it: what the replay left held stays held.</summary>
    public InputSnapshot Steady => player.Steady;

    public double ScriptedFrameSeconds => 1.0 / engine.Time.TargetFrameRate;

    /// <summary>One frame on the scripted input, or, without one, on what the host's devices say.</summary>
    public void Frame(InputSnapshot? scripted)
    {
        host.Wait();
        var frame = host.ReadInput(scripted is null ? null : new FrameInput(scripted, ScriptedFrameSeconds));
        (drawing, drawn) = (TimeSpan.Zero, false);
        var started = Stopwatch.GetTimestamp();
        engine.Step(frame.Input, frame.Seconds, draw);
        StepTimes.Add((Stopwatch.GetElapsedTime(started) - drawing).TotalMilliseconds);
        if (drawn)
        {
            DrawTimes.Add(drawing.TotalMilliseconds);
        }
        host.Play(engine.AudioCommands);
    }

    /// <summary>The host's drawing inside the engine's step, timed.</summary>
    private void Draw()
    {
        var drawStarted = Stopwatch.GetTimestamp();
        drawn = host.Draw(engine.Scene);
        drawing = Stopwatch.GetElapsedTime(drawStarted);
    }

    /// <summary>Plays the script to its end, whatever the game does meanwhile.</summary>
    public void Play(ReplayScript script)
    {
        foreach (var input in player.Frames(script))
        {
            Frame(input);
        }
    }

    /// <summary>
    /// Runs until the replay ends (unless the frame limit asks for more, which pass with the input
    /// as the replay left it), the frame limit is reached, the game quits (which it logs) or the
    /// host closes; without a replay the host's devices drive every frame. Returns the exit status.
    /// </summary>
    public int Run(RunSettings settings, TextWriter output)
    {
        var frames = 0L;
        bool Going() => (settings.Frames is not { } limit || frames < limit) && !engine.QuitRequested && !host.Closed;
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
            while (settings.Frames is not null && Going())
            {
                Frame(player.Steady);
                frames++;
            }
        }
        else
        {
            while (Going())
            {
                Frame(null);
                frames++;
            }
        }
        if (engine.QuitRequested)
        {
            Log.Info(QuitLine);
        }
        if (settings.Stats)
        {
            output.WriteLine(StepTimes.Summary());
            if (host.Draws)
            {
                output.WriteLine(DrawTimes.Summary());
            }
        }
        return 0;
    }
}

namespace Zunta.Engine;

/// <summary>
/// The engine's clocks. They move only when the host steps a frame; the engine never reads a
/// clock of its own.
/// </summary>
public sealed class Clock
{
    private float fixedDeltaTime = 0.02f;
    private int targetFrameRate = 60;

    /// <summary>Game time in seconds since start-up, scaled by <see cref="TimeScale"/>.</summary>
    public float GameTime => (float)GameSeconds;

    /// <summary>Game time in seconds since the current scene was loaded.</summary>
    public float TimeSinceSceneLoad => (float)(GameSeconds - SceneLoadSeconds);

    /// <summary>Unscaled time in seconds since start-up: the sum of the frame durations the host handed over.</summary>
    public float RealTimeSinceStartup => (float)RealSeconds;

    /// <summary>The scaled duration of this frame; inside a fixed step, the fixed time step.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : (float)(UnscaledDeltaSeconds * TimeScale);

    /// <summary>How fast game time runs against real time; 0 pauses it.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The frame rate the host aims for (the headless host steps exactly one frame of it).</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A frame rate is positive.");
    }

    /// <summary>Seconds of game time per fixed step.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A time step is positive.");
    }

    /// <summary>At most this many fixed steps run in one frame; time beyond them is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 10;

    /// <summary>Frames stepped since start-up, this one included.</summary>
    public long FrameCount { get; private set; }

    internal double GameSeconds { get; private set; }

    internal double RealSeconds { get; private set; }

    internal double SceneLoadSeconds { get; private set; }

    internal double UnscaledDeltaSeconds { get; private set; }

    internal bool InFixedStep { get; set; }

    internal void Advance(double frameSeconds)
    {
        FrameCount++;
        UnscaledDeltaSeconds = frameSeconds;
        RealSeconds += frameSeconds;
        GameSeconds += frameSeconds * TimeScale;
    }

    internal void MarkSceneLoad() => SceneLoadSeconds = GameSeconds;
}

namespace Zunta.Engine;

/// <summary>
/// What a host does around each engine frame, called by <see cref="RunLoop"/> in this order: read
/// the input, draw (from inside the engine's step), play the frame's sounds, wait for the next frame.
/// </summary>
public interface IFrameHost
{
    /// <summary>The host cannot go on: its window was closed.</summary>
    bool Closed { get; }

    /// <summary>Whether <see cref="Draw"/> makes pictures, so that its times are worth reporting.</summary>
    bool Draws { get; }

    /// <summary>
    /// The next frame's input and length: <paramref name="scripted"/> when a replay drives the
    /// frame (the host may prepare its debug GUI for it), or else what the host's own devices say.
    /// </summary>
    FrameInput ReadInput(FrameInput? scripted);

    /// <summary>Draws the scene, between the engine's debug-GUI passes and the end of its frame.</summary>
    void Draw(Scene scene);

    void Play(IReadOnlyList<AudioCommand> sounds);

    /// <summary>Waits until the next frame is due.</summary>
    void Wait();

    /// <summary>What "screenshot FILE" in a replay does.</summary>
    void Screenshot(string file);
}

namespace Zunta.Engine;

/// <summary>
/// What a host does around each engine frame, called by <see cref="RunLoop"/> in this order: wait
/// until the frame is due, read the input (so it is as fresh as it can be when the step sees it),
/// draw (from inside the engine's step), play the frame's sounds.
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

    /// <summary>
    /// Draws the scene, between the engine's debug-GUI passes and the end of its frame; whether a
    /// picture was drawn (a host may leave out a frame that would look like the one on its screen).
    /// </summary>
    bool Draw(Scene scene);

    void Play(IReadOnlyList<AudioCommand> sounds);

    /// <summary>Waits until the next frame is due; the first frame is due at once.</summary>
    void Wait();

    /// <summary>What "screenshot FILE" in a replay does.</summary>
    void Screenshot(string file);
}

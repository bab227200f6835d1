namespace Zunta.Engine;

/// <summary>Something that runs the engine frame after frame: the headless host or the window.</summary>
public interface IHost
{
    /// <summary>Runs until the replay ends (unless the frame limit asks for more), the frame limit is reached or the game quits; returns the exit status.</summary>
    int Run(RunSettings settings);
}

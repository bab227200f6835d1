namespace Zunta.Engine;

/// <summary><c>frames N</c>: N frames pass with the input as it is.</summary>
public sealed record FramesCommand(int Line, int Count) : ReplayCommand(Line);

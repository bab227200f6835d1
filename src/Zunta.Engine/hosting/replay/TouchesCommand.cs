namespace Zunta.Engine;

/// <summary><c>touches N</c>: N touches lie on the screen from the next frame on.</summary>
public sealed record TouchesCommand(int Line, int Count) : ReplayCommand(Line);

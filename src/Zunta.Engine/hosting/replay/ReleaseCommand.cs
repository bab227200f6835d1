namespace Zunta.Engine;

/// <summary><c>release</c>: the primary pointer goes up where it is.</summary>
public sealed record ReleaseCommand(int Line) : ReplayCommand(Line);

namespace Zunta.Engine;

/// <summary><c>seconds S</c>: S seconds of frame time pass with the input as it is.</summary>
public sealed record SecondsCommand(int Line, float Seconds) : ReplayCommand(Line);

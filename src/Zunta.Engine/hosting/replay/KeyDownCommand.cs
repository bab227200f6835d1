namespace Zunta.Engine;

/// <summary><c>key-down KEY</c>: the key is held from the next frame on.</summary>
public sealed record KeyDownCommand(int Line, Key Key) : ReplayCommand(Line);

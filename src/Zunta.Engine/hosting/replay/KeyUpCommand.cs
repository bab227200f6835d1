namespace Zunta.Engine;

/// <summary><c>key-up KEY</c>: the key is no longer held from the next frame on.</summary>
public sealed record KeyUpCommand(int Line, Key Key) : ReplayCommand(Line);

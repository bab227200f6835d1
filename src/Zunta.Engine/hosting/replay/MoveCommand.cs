using System.Numerics;

namespace Zunta.Engine;

/// <summary><c>move X Y</c>: the primary pointer moves to a screen pixel (origin top left).</summary>
public sealed record MoveCommand(int Line, Vector2 Screen) : ReplayCommand(Line);

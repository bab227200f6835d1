using System.Numerics;

namespace Zunta.Engine;

/// <summary><c>press X Y</c>: the primary pointer goes down at a screen pixel (origin top left).</summary>
public sealed record PressCommand(int Line, Vector2 Screen) : ReplayCommand(Line);

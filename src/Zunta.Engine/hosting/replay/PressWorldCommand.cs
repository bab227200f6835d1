using System.Numerics;

namespace Zunta.Engine;

/// <summary><c>press-world X Y</c>: the primary pointer goes down at the screen point of the world point (X, Y, 0) through the main camera.</summary>
public sealed record PressWorldCommand(int Line, Vector3 World) : ReplayCommand(Line);

using System.Numerics;

namespace Zunta.Engine;

/// <summary><c>move-world X Y</c>: the primary pointer moves to the screen point of the world point (X, Y, 0) through the main camera.</summary>
public sealed record MoveWorldCommand(int Line, Vector3 World) : ReplayCommand(Line);

namespace Zunta.Engine;

/// <summary><c>tap NAME</c>: press on the drawn centre of the collider of the active object named NAME, then release.</summary>
public sealed record TapCommand(int Line, string Name) : ReplayCommand(Line);

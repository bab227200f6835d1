namespace Zunta.Game.Tracing;

/// <summary>How much of the view, as shares of its width and height from each edge, the letter must leave to the controls.</summary>
public readonly record struct ViewRoom(float Left, float Right, float Top, float Bottom);

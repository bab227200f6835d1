namespace Zunta.Engine;

/// <summary>A rectangle in screen pixels: left, top (origin at the top left of the screen), width, height.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height);

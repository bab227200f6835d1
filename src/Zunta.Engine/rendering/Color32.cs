namespace Zunta.Engine;

/// <summary>An 8-bit colour: four bytes r, g, b, a.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A);

namespace Zunta.Engine;

/// <summary>
/// The shape of one character for text labels: a mesh in the label's unit frame (baseline at
/// y = 0, one line 1 unit high, starting at x = 0) and how far the next character moves on.
/// </summary>
public sealed record LabelGlyph(Mesh Mesh, float Advance);

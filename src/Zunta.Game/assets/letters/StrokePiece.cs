namespace Zunta.Game.Assets;

/// <summary>One piece of a designed stroke, drawn on from where the previous piece ended, in a
/// given number of quadratic segments.</summary>
public abstract record StrokePiece(int Segments);

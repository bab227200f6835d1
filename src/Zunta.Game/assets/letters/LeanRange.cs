namespace Zunta.Game.Assets;

/// <summary>How far an arc may lean at one of its ends: the least and the most, as shares of the
/// turn a join may take.</summary>
internal readonly record struct LeanRange(double Least, double Most);

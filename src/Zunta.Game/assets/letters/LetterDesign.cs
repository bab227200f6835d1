namespace Zunta.Game.Assets;

/// <summary>
/// A letter model's design: the strokes by curve name, and the data sets that lay the strokes out
/// into the model's built-in curve text.
/// </summary>
public sealed record LetterDesign(string FileName, IReadOnlyList<LetterDataSet> Sets, IReadOnlyDictionary<string, LetterStroke> Strokes);

using System.Numerics;
using Zunta.Game.Assets;

namespace Zunta.LetterTool;

/// <summary>One character of a contact sheet: its strokes' control points and its worst figures.</summary>
internal sealed record SheetCell(IReadOnlyList<IReadOnlyList<Vector3>> Strokes, StrokeFigures Figures);

namespace Zunta.Game.CurveEditor;

/// <summary>One section of a curve text: its name (none when the name line has no name field), the line of its name line, counted from 1, and its point lines.</summary>
public sealed record CurveSection(string? Name, int Line, IReadOnlyList<string> PointLines)
{
    public int PointCount => PointLines.Count;
}

using System.Numerics;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Where each character of a text label goes, in the label's unit frame: one line is 1 unit high,
/// its baseline <see cref="Descent"/> above the bottom of the line; lines stack downwards and the
/// anchor decides which point of the block of lines sits at the origin.
/// </summary>
public static class LabelLayout
{
    /// <summary>The room below the baseline, as a share of the line height.</summary>
    public const float Descent = 0.2f;

    /// <summary>The origin of each character's glyph: x at its left, y on its line's baseline.</summary>
    public static IReadOnlyList<(char Character, Vector2 Origin)> Place(string text, TextAnchor anchor, Func<char, float> advance)
    {
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        var top = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => lines.Length / 2f,
            _ => lines.Length,
        };
        var shareLeftOfOrigin = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
            _ => 1f,
        };
        var placed = new List<(char, Vector2)>();
        for (var line = 0; line < lines.Length; line++)
        {
            var baseline = top - line - 1 + Descent;
            var x = -shareLeftOfOrigin * lines[line].Sum(advance);
            foreach (var character in lines[line])
            {
                placed.Add((character, new Vector2(x, baseline)));
                x += advance(character);
            }
        }
        return placed;
    }
}

namespace Zunta.Engine;

/// <summary>Letter shapes for text labels, by character.</summary>
public interface ILabelFont
{
    /// <summary>The shape of the character, or none when this font lacks it.</summary>
    LabelGlyph? Glyph(char character);
}

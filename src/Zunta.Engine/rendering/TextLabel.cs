namespace Zunta.Engine;

/// <summary>
/// Text drawn in the object's plane. One line is <see cref="Size"/> local units high; the letter
/// shapes come from <see cref="LabelFont"/> where it has them, otherwise from the host's own font.
/// </summary>
public sealed class TextLabel : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>The text's colour; its alpha fades the label.</summary>
    public Color Color { get; set; } = Color.White;

    public float Size { get; set; } = 1;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
}

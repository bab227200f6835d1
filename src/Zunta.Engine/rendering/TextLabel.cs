namespace Zunta.Engine;

/// <summary>
/// Text drawn in the object's plane. One line is <see cref="Size"/> local units high; the letter
/// shapes come from <see cref="LabelFont"/> where it has them, otherwise from the host's own font.
/// </summary>
public sealed class TextLabel : Renderer
{
    public string Text { get; set => Looks.Set(ref field, value); } = "";

    /// <summary>The text's colour; its alpha fades the label.</summary>
    public Color Color { get; set => Looks.Set(ref field, value); } = Color.White;

    public float Size { get; set => Looks.Set(ref field, value); } = 1;

    public TextAnchor Anchor { get; set => Looks.Set(ref field, value); } = TextAnchor.MiddleCenter;
}

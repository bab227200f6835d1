namespace Zunta.Engine;

/// <summary>
/// The letter shapes that text labels are drawn with; ambient like <see cref="MeshResources"/>,
/// set by the game. With none set, or for a character it lacks, the host draws its own font.
/// </summary>
public static class LabelFont
{
    private static readonly AsyncLocal<ILabelFont?> current = new();

    public static ILabelFont? Source
    {
        get => current.Value;
        set
        {
            if (current.Value != value)
            {
                current.Value = value;
                Looks.Changed();
            }
        }
    }

    public static LabelGlyph? Glyph(char character) => Source?.Glyph(character);
}

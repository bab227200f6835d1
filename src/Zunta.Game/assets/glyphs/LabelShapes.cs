using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Assets;

/// <summary>
/// The letter shapes of every text label: the 2004 strokes of each character, and the extra
/// characters of <see cref="LabelExtras"/>, widened by the glyph pen. A glyph is the character's
/// strokes scaled down by <see cref="StrokeUnitsPerLine"/> into the label's unit frame, the
/// model's base line on the label's baseline and the character centred in its advance. So a
/// single character in a label whose size is <see cref="StrokeUnitsPerLine"/>, anchored in the
/// middle and standing at the strokes' origin, covers exactly its strokes.
/// </summary>
public sealed class LabelShapes : ILabelFont
{
    /// <summary>How many letter units one label line is high: the base line at y -4.0 sits where
    /// the label puts the baseline of a middle-anchored line, 0.3 lines below its middle.</summary>
    public const float StrokeUnitsPerLine = 4 / 0.3f;

    private const float BaseLine = -4f;

    /// <summary>Below this line only descenders reach; their hooks may pass under the neighbouring
    /// letter, as in print, so they do not widen the advance (a "j" would otherwise stand apart).</summary>
    private const float DescenderLine = BaseLine - 0.5f;
    private const float Spacing = 0.8f;

    private readonly LetterTables tables = LetterTables.Of(LetterModel.Ops2004);
    private readonly Dictionary<char, LabelGlyph?> glyphs = [];

    public LabelGlyph? Glyph(char character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
        {
            glyph = Build(character);
            glyphs.Add(character, glyph);
        }
        return glyph;
    }

    private LabelGlyph? Build(char character)
    {
        IReadOnlyList<IReadOnlyList<Vector3>> strokes;
        if (tables.CurveNames.TryGetValue(character.ToString(), out var names))
        {
            strokes = LetterStrokes.Read(tables.BuiltInText, names);
        }
        else if (LabelExtras.Strokes.TryGetValue(character, out var extra))
        {
            strokes = [.. extra.Select(StrokeFitter.Fit)];
        }
        else
        {
            return null;
        }
        var width = strokes.Count == 0
            ? LabelExtras.SpaceWidth
            : 2 * strokes.SelectMany(s => LetterStrokes.Sample(s, 0.05f)).Where(p => p.Y > DescenderLine).Max(p => Math.Abs(p.X)) + GlyphOutline.PenWidth + Spacing;
        var advance = width / StrokeUnitsPerLine;
        var mesh = strokes.Count == 0 ? new Mesh(character.ToString()) : GlyphOutline.Mesh(character.ToString(), strokes);
        mesh.SetGeometry([.. mesh.Vertices.Select(v => new Vector3(v.X / StrokeUnitsPerLine + advance / 2, (v.Y - BaseLine) / StrokeUnitsPerLine, 0))], mesh.Triangles);
        mesh.RecalculateNormals();
        return new LabelGlyph(mesh, advance);
    }
}

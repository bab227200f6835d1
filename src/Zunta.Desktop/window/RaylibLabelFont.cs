using System.Numerics;
using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// The window's own letters for text labels that the game's label font lacks: the system
/// sans-serif rendered large into a mipmapped atlas, so labels stay smooth at any size. Sizes are
/// in label units: one line is 1 unit high, as in <see cref="LabelLayout"/>. The atlas is made
/// when a label first needs it, so a window whose labels never do starts without that work.
/// </summary>
public sealed unsafe class RaylibLabelFont : IDisposable
{
    private const int Pixels = 128;
    private const char Fallback = '?';

    private Font font;
    private float baselineFromTop;
    private bool owned;
    private bool loaded;

    public uint TextureId
    {
        get
        {
            Load();
            return font.Texture.Id;
        }
    }

    /// <summary>How far the next character moves on, in line heights.</summary>
    public float Advance(char character)
    {
        Load();
        var index = IndexOf(character);
        var glyph = font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
        return advance / font.BaseSize;
    }

    /// <summary>
    /// The character's quad relative to its origin on the baseline (left, bottom, right, top, y up)
    /// and where it lies in the atlas (u0, v0 at the top left; u1, v1 at the bottom right).
    /// </summary>
    public (Vector4 Quad, Vector4 Uv) Glyph(char character)
    {
        Load();
        var index = IndexOf(character);
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        var scale = 1f / font.BaseSize;
        var left = glyph.OffsetX * scale;
        var top = (baselineFromTop - glyph.OffsetY) * scale;
        var quad = new Vector4(left, top - rec.Height * scale, left + rec.Width * scale, top);
        var (w, h) = ((float)font.Texture.Width, (float)font.Texture.Height);
        var uv = new Vector4(rec.X / w, rec.Y / h, (rec.X + rec.Width) / w, (rec.Y + rec.Height) / h);
        return (quad, uv);
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(font);
        }
    }

    private void Load()
    {
        if (loaded)
        {
            return;
        }
        loaded = true;
        var path = SystemFont.Find();
        if (path is not null)
        {
            var latin1 = Enumerable.Range(32, 256 - 32).ToArray();
            font = Raylib.LoadFontEx(path, Pixels, latin1, latin1.Length);
            owned = font.GlyphCount > 0;
        }
        if (!owned)
        {
            font = Raylib.GetFontDefault();
        }
        else
        {
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            font.Texture = texture;
        }
        var h = Raylib.GetGlyphIndex(font, 'H');
        baselineFromTop = font.Glyphs[h].OffsetY + font.Recs[h].Height;
    }

    private int IndexOf(char character)
    {
        var index = Raylib.GetGlyphIndex(font, character);
        return font.Glyphs[index].Value == character ? index : Raylib.GetGlyphIndex(font, Fallback);
    }
}

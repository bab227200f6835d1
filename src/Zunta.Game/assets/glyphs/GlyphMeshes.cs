using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Assets;

/// <summary>
/// The 2016 glyph meshes, built from the built-in 2016 strokes so that glyph and data always agree:
/// capitals and digits under "SVGLetters/isot/", small letters under "SVGLetters/pienet/", each
/// named as the glyph-name table says.
/// </summary>
public static class GlyphMeshes
{
    public const string CapitalsFolder = "SVGLetters/isot/";
    public const string SmallLettersFolder = "SVGLetters/pienet/";

    /// <summary>Adds every glyph mesh to the resources, in the order of the glyph-name table.</summary>
    public static void Register(InMemoryMeshResources resources)
    {
        var tables = LetterTables.Of(LetterModel.Ops2016);
        foreach (var (character, meshName) in tables.GlyphNames)
        {
            var strokes = LetterStrokes.Read(tables.BuiltInText, tables.CurveNames[character]);
            var folder = char.IsLower(character[0]) ? SmallLettersFolder : CapitalsFolder;
            resources.Add(folder + meshName, GlyphOutline.Mesh(meshName, strokes));
        }
    }
}

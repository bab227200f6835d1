namespace Zunta.Desktop.Imgui;

/// <summary>
/// The typeface of the debug GUI: a system sans-serif that has the Finnish and Swedish letters
/// (Ä, Ö, Å). ImGui's built-in bitmap font is the fallback; it has them too, but is small and rough.
/// </summary>
public static class GuiFont
{
    public const float PixelSize = 18f;

    private static readonly string[] candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
    ];

    /// <summary>The first candidate file that exists, or null.</summary>
    public static string? Find() => candidates.FirstOrDefault(File.Exists);
}

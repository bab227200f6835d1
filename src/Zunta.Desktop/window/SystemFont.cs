namespace Zunta.Desktop.Window;

/// <summary>
/// The system sans-serif that the window writes with: one that has the Finnish and Swedish
/// letters (Ä, Ö, Å). Debian's is DejaVu Sans (package fonts-dejavu-core).
/// </summary>
public static class SystemFont
{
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

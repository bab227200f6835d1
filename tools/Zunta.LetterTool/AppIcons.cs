using Zunta.Game.Assets;

namespace Zunta.LetterTool;

/// <summary>
/// The game's icons: the flame in its orange disc from the logo, without the maker's name, which
/// no icon size could show. A PNG for each size a desktop's launcher asks for, and one Windows icon
/// file with them all (and the small size of Windows' lists) for the executable.
/// </summary>
internal static class AppIcons
{
    private const string Folder = "packaging/icons";
    private static readonly int[] PngSizes = [256, 128, 64, 48, 32];
    private static readonly int[] IcoSizes = [.. PngSizes, 16];

    /// <summary>The disc's diameter as a share of the icon's side: a thin clear margin stays round it.</summary>
    private const float DiscShare = 0.94f;

    public static int Write(string repository)
    {
        if (!Directory.Exists(Path.Combine(repository, "src", "Zunta.Game")))
        {
            Console.Error.WriteLine($"icons: {repository} is not the repository root (no src/Zunta.Game)");
            return 2;
        }
        var folder = Path.Combine(repository, Folder);
        Directory.CreateDirectory(folder);
        var pictures = IcoSizes.Select(size => (Size: size, Png: Draw(size))).ToList();
        foreach (var (size, png) in pictures.Where(p => PngSizes.Contains(p.Size)))
        {
            Save(Path.Combine(folder, $"zunta-{size}.png"), png);
        }
        Save(Path.Combine(folder, "zunta.ico"), IcoWriter.Encode(pictures));
        return 0;
    }

    private static byte[] Draw(int size)
    {
        var pieces = PaloksoLogo.Pieces().Select(p => (p.Mesh, p.Position));
        return IconPainter.Paint(pieces, size, size * DiscShare / 2);
    }

    private static void Save(string path, byte[] contents)
    {
        File.WriteAllBytes(path, contents);
        Console.WriteLine($"wrote {path}");
    }
}

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// The built game copied into a folder of its own without ImGui's native libraries, as on a
/// computer where they cannot be loaded: once, when a test first asks for it.
/// </summary>
public sealed class BuildWithoutImGui : IDisposable
{
    private readonly string place = Directory.CreateTempSubdirectory("zunta-without-imgui-").FullName;
    private readonly Lazy<string> folder;

    public BuildWithoutImGui() => folder = new Lazy<string>(Copy);

    public string Folder => folder.Value;

    public void Dispose() => Directory.Delete(place, recursive: true);

    private string Copy()
    {
        var built = AppContext.BaseDirectory;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(built, file);
            if (Path.GetFileName(file).Contains("cimgui") || relative.StartsWith("actual"))
            {
                continue;
            }
            var copy = Path.Combine(place, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return place;
    }
}

namespace Zunta.Engine;

/// <summary>
/// The mesh resources as the game code sees them; ambient like <see cref="Log"/>, set by the host
/// or a test. With none set, every folder is empty.
/// </summary>
public static class MeshResources
{
    private static readonly AsyncLocal<IMeshResources?> current = new();

    public static IMeshResources? Source
    {
        get => current.Value;
        set => current.Value = value;
    }

    public static Mesh? Load(string path) => Source?.Load(path);

    public static IReadOnlyList<Mesh> LoadAll(string folder) => Source?.LoadAll(folder) ?? [];
}

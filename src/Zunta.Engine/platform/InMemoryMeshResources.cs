namespace Zunta.Engine;

/// <summary>Mesh resources held in a dictionary from path to mesh; paths keep their insertion order.</summary>
public sealed class InMemoryMeshResources : IMeshResources
{
    private readonly List<(string Path, Mesh Mesh)> entries = [];

    public void Add(string path, Mesh mesh) => entries.Add((path, mesh));

    public Mesh? Load(string path) => entries.FirstOrDefault(e => e.Path == path).Mesh;

    public IReadOnlyList<Mesh> LoadAll(string folder) =>
        entries.Where(e => e.Path.StartsWith(folder, StringComparison.Ordinal)
                           && !e.Path.AsSpan(folder.Length).Contains('/'))
               .Select(e => e.Mesh)
               .ToList();
}

namespace Zunta.Engine;

/// <summary>The scenes the engine can load: a builder per build index, each with a name such as "demo".</summary>
public sealed class SceneTable
{
    private readonly SortedDictionary<int, (string Name, Action<Scene> Build)> scenes = [];

    public IEnumerable<(int BuildIndex, string Name)> Entries => scenes.Select(s => (s.Key, s.Value.Name));

    public SceneTable Add(int buildIndex, string name, Action<Scene> build)
    {
        if (!scenes.TryAdd(buildIndex, (name, build)))
        {
            throw new InvalidOperationException($"Build index {buildIndex} is taken by the scene \"{scenes[buildIndex].Name}\".");
        }
        return this;
    }

    public bool Contains(int buildIndex) => scenes.ContainsKey(buildIndex);

    /// <summary>The build index of the scene with this name, or none.</summary>
    public int? IndexOf(string name) =>
        scenes.Where(s => s.Value.Name == name).Select(s => (int?)s.Key).FirstOrDefault();

    public string NameOf(int buildIndex) => scenes.TryGetValue(buildIndex, out var scene) ? scene.Name : "";

    internal Action<Scene> BuilderOf(int buildIndex) =>
        scenes.TryGetValue(buildIndex, out var scene)
            ? scene.Build
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
}

namespace Zunta.Engine;

/// <summary>
/// Mesh resources that are made in the background while the program goes on, for example while
/// its window opens and shows its first picture; the first look-up waits until they are made.
/// </summary>
public sealed class DeferredMeshResources(Func<IMeshResources> make) : IMeshResources
{
    private readonly Task<IMeshResources> made = Task.Run(make);

    public Mesh? Load(string path) => made.Result.Load(path);

    public IReadOnlyList<Mesh> LoadAll(string folder) => made.Result.LoadAll(folder);
}

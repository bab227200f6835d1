namespace Zunta.Engine;

/// <summary>Text files held in a dictionary, for tests; reading a missing file fails as on disk.</summary>
public sealed class InMemoryTextFiles : ITextFiles
{
    private readonly Dictionary<string, string> files = [];

    public IReadOnlyDictionary<string, string> Files => files;

    public string ReadAllText(string path) =>
        files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException($"Could not find file '{path}'.", path);

    public void WriteAllText(string path, string text) => files[path] = text;

    public string KeepBackup(string path)
    {
        var (next, expired) = Backups.Plan(path, files.Keys);
        files[next] = ReadAllText(path);
        foreach (var old in expired)
        {
            files.Remove(old);
        }
        return next;
    }
}

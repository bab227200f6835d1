namespace Zunta.Engine;

/// <summary>Keeps the addresses it is asked to open instead of opening them: for tests and headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public void Open(string url)
    {
        opened.Add(url);
        Log.Info($"Open URL {url}");
    }
}

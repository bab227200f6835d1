using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

/// <summary>
/// Gives each settings test its own log and mesh resources, and puts the letter-model switch and
/// the shared settings back afterwards.
/// </summary>
public abstract class SettingsTest : IDisposable
{
    private readonly bool savedOps2016 = GameSettings.ops2016;
    private readonly GameSettings? savedSettings = GameSettings.activeSettings;

    protected readonly CapturingLog log = new();
    protected readonly InMemoryMeshResources meshes = new();

    protected SettingsTest()
    {
        Log.Sink = log;
        MeshResources.Source = meshes;
    }

    protected string[] Lines(LogLevel level) => [.. log.Messages(level)];

    public void Dispose()
    {
        GameSettings.ops2016 = savedOps2016;
        GameSettings.activeSettings = savedSettings;
        Log.Sink = null;
        MeshResources.Source = null;
        GC.SuppressFinalize(this);
    }
}

/*
 * Points the static Log.Sink and MeshResources.Source at fresh captures in the constructor and
 * sets both to null on disposal, so one test's log and meshes do not carry over to the next.
 */
using Zunta.Engine;

namespace Zunta.Game.Tests.LetterData;

/// <summary>Gives each settings test its own log and mesh resources.</summary>
public abstract class SettingsTest : IDisposable
{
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
        Log.Sink = null;
        MeshResources.Source = null;
        GC.SuppressFinalize(this);
    }
}

using System.Diagnostics;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Gives back to the system what loading a scene left behind, once the scene has run for a while.
/// Loading builds meshes, compiles code and fills buffers; the collector and the C heap keep the
/// room that work used until they need it again, which a screen at rest never does. A full
/// collection returns the managed room (a few milliseconds for the game's small heap), then the C
/// heap its free room.
/// </summary>
public sealed class LoadLeftovers
{
    /// <summary>Long enough for a scene's own start-up work and its first pictures.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    private Scene? scene;
    private long loadedAt;
    private bool given;

    /// <summary>Called once a frame with the scene that ran in it.</summary>
    public void After(Scene current)
    {
        if (current != scene)
        {
            (scene, loadedAt, given) = (current, Stopwatch.GetTimestamp(), false);
            return;
        }
        if (given || Stopwatch.GetElapsedTime(loadedAt) < Settle)
        {
            return;
        }
        given = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}

using System.Diagnostics;
using System.Runtime;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Gives back to the system what loading a scene left behind, once the scene has run for a while
/// and the runtime has stopped compiling its hot methods again. Loading builds meshes, compiles
/// code and fills buffers; the collector and the C heap keep the room that work used until they
/// need it again, which a screen at rest never does. A full collection returns the managed room,
/// then the C heap its free room.
/// </summary>
public sealed class LoadLeftovers
{
    /// <summary>How long a scene runs, and how long nothing is compiled, before the room is given back.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    private Scene? scene;
    private long quietSince;
    private long compiled;
    private bool given;

    /// <summary>Called once a frame with the scene that ran in it.</summary>
    public void After(Scene current)
    {
        var now = Stopwatch.GetTimestamp();
        var count = JitInfo.GetCompiledMethodCount();
        if (current != scene || count != compiled)
        {
            given &= current == scene;
            (scene, compiled, quietSince) = (current, count, now);
            return;
        }
        if (given || Stopwatch.GetElapsedTime(quietSince, now) < Settle)
        {
            return;
        }
        given = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}

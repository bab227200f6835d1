using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Gives back to the system the room the game has stopped using. Loading a scene builds meshes,
/// compiles code and fills buffers, and drawing goes on freeing room long after (the window's
/// libraries compile and let go as new kinds of drawing come, ink is uploaded and let go); the
/// collector and the C heap keep such room until they need it again, which a screen at rest never
/// does and a finger drawing hardly. So once a scene has run for a while, and from then on every
/// few seconds, the C heap gives its free room back (glibc's malloc_trim, about a millisecond), on
/// a worker thread so that frames go on meanwhile, even while a finger draws: one waits for it only
/// where it allocates from the arena being trimmed, which the trim holds locked. Once too, a full
/// collection returns the managed room; it stops every thread for a few milliseconds, which would
/// hold up the ink under a moving finger, so while the pointer is held it waits for the release.
/// </summary>
/// <param name="collect">What gives the managed room back; by default the full collection.</param>
/// <param name="trim">What gives the C heap's free room back; by default its trimming on a worker thread.</param>
public sealed class MemoryGiveBack(Action? collect = null, Action? trim = null)
{
    /// <summary>Long enough for a scene's own start-up work and its first pictures.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>How often the C heap gives back its free room once the scene has settled.</summary>
    public static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(5);

    private readonly Action collect = collect ?? Collect;
    private readonly Action trim = trim ?? Trim;
    private Scene? scene;
    private TimeSpan settledAt;
    private TimeSpan nextTrim;
    private bool collected;

    /// <summary>Called once a frame with the scene that ran in it, whether the pointer is held, and the time since the start.</summary>
    public void After(Scene current, bool pointerHeld, TimeSpan now)
    {
        if (current != scene)
        {
            (scene, settledAt, nextTrim, collected) = (current, now + Settle, now + Settle, false);
            return;
        }
        if (now >= nextTrim)
        {
            nextTrim = now + TrimEvery;
            trim();
        }
        if (!collected && !pointerHeld && now >= settledAt)
        {
            collected = true;
            collect();
        }
    }

    private static void Collect() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private static void Trim() => ThreadPool.UnsafeQueueUserWorkItem(_ => NativeHeap.Trim(), null);
}

using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Gives back to the system what loading a scene left behind, once the scene has run for a while.
/// Loading builds meshes, compiles code and fills buffers; the collector keeps the room that work
/// used until it needs it again, which a screen at rest never does. A full collection returns it
/// (a few milliseconds for the game's small heap). Those milliseconds would hold up the ink under a
/// moving finger, so while the pointer is held the giving back waits for its release. The C heap
/// is not trimmed (glibc's malloc_trim): the game then crashed now and then in the window's
/// libraries, as if one of them read memory it had already freed.
/// </summary>
/// <param name="giveBack">What gives the room back; by default the full collection.</param>
public sealed class LoadLeftovers(Action? giveBack = null)
{
    /// <summary>Long enough for a scene's own start-up work and its first pictures.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    private readonly Action giveBack = giveBack ?? GiveBack;
    private Scene? scene;
    private TimeSpan loadedAt;
    private bool given;

    /// <summary>Called once a frame with the scene that ran in it, whether the pointer is held, and the time since the start.</summary>
    public void After(Scene current, bool pointerHeld, TimeSpan now)
    {
        if (current != scene)
        {
            (scene, loadedAt, given) = (current, now, false);
            return;
        }
        if (given || pointerHeld || now - loadedAt < Settle)
        {
            return;
        }
        given = true;
        giveBack();
    }

    private static void GiveBack() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}

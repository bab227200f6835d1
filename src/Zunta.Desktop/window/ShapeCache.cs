namespace Zunta.Desktop.Window;

/// <summary>
/// The shapes on the graphics device, one for each thing drawn (a mesh, a piece of a line), made
/// again only when its content's key changes. A shape that no frame has drawn for a while is let go, so
/// the shapes of a scene that has gone do not pile up.
/// </summary>
internal sealed class ShapeCache<TOwner> : IDisposable where TOwner : notnull
{
    private const int FramesKept = 120;

    private readonly Dictionary<TOwner, CachedShape> entries = [];
    private long nextNumber;
    private int frame;

    /// <summary>
    /// The owner's shape, rebuilt by <paramref name="build"/> when <paramref name="key"/> differs
    /// from the one it was built with, and a number that changes whenever the shape does.
    /// </summary>
    public (GpuShape Shape, long Number) Get<TState>(TOwner owner, ulong key, TState state, Func<TOwner, TState, ReadOnlySpan<FeatherVertex>> build)
    {
        if (!entries.TryGetValue(owner, out var entry))
        {
            entry = new CachedShape(new GpuShape());
            entries.Add(owner, entry);
        }
        if (entry.Number == 0 || entry.Key != key)
        {
            entry.Shape.Upload(build(owner, state));
            (entry.Key, entry.Number) = (key, ++nextNumber);
        }
        entry.LastFrame = frame;
        return (entry.Shape, entry.Number);
    }

    /// <summary>Ends a frame: shapes unused for the last frames are let go.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (owner, entry) in entries)
        {
            if (frame - entry.LastFrame > FramesKept)
            {
                entry.Shape.Dispose();
                entries.Remove(owner);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Shape.Dispose();
        }
        entries.Clear();
    }
}

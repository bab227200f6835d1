namespace Zunta.Desktop.Window;

/// <summary>
/// Room for one frame's values, handed out in slices and taken back all at once when the next
/// frame begins, so that reading long lines every frame makes no garbage. A slice keeps what was
/// written into it until <see cref="Reset"/>: when the room is too small, the rest of the frame
/// goes on in a larger array, leaving the slices already handed out where they are.
/// </summary>
internal sealed class FrameArena<T>
{
    private T[] room = [];
    private int used;

    public Memory<T> Take(int count)
    {
        if (room.Length - used < count)
        {
            (room, used) = (new T[Math.Max(count, 2 * room.Length)], 0);
        }
        var slice = room.AsMemory(used, count);
        used += count;
        return slice;
    }

    /// <summary>All slices handed out are free to be handed out again.</summary>
    public void Reset() => used = 0;
}

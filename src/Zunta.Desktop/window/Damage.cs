using System.Numerics;

namespace Zunta.Desktop.Window;

/// <summary>
/// Finds where on the screen a frame differs from the last one drawn: around each thing drawn
/// whose content or place changed, where it was and where it is, and where things came or went.
/// A thing is known by its owner (a renderer) and its part (a character of a label); its content
/// is a hash of everything it is drawn from but its place, which is a matrix to clip space. A
/// thing that has only moved or turned, by less than <see cref="UnseenShift"/> pixels since it
/// was drawn, counts as where it was: slow movements (drifting bubbles, a turning star) are drawn
/// when they add up to such a step, at a lower rate nobody can tell, while anything that changes
/// its look, or moves faster, is drawn in the very next frame. A thing whose box grows or shrinks
/// on the screen (a swelling ring) is drawn again once it has by <see cref="UnseenSwell"/> pixels,
/// as steps of a size show where steps of a place do not; a large thing (a pulsing button) once it
/// has by <see cref="UnseenGrowth"/> of its size, as the eye sees a size change against the size.
/// A frame in which things only moved or swelled, none by more than a given number of pixels
/// since they were drawn, is told apart (<see cref="OnlyMovesUnder"/>), so that a window may draw
/// slow movements at half the rate (<see cref="SlowMovePacing"/>).
/// The changed pixels come as a few rectangles, nearby ones joined.
/// </summary>
public sealed class Damage
{
    /// <summary>How far on the screen, in pixels, a thing may move before it is drawn again in its new place.</summary>
    public const float UnseenShift = 2f;

    /// <summary>How far on the screen, in pixels, a thing's box may grow or shrink before it is drawn again at its new size.</summary>
    public const float UnseenSwell = 0.1f;

    /// <summary>
    /// How much of its size a thing larger than about a hundred pixels may grow or shrink unseen:
    /// the share of the distance from its middle to its farthest corner on the screen.
    /// </summary>
    public const float UnseenGrowth = 0.002f;

    private const int MostRectangles = 6;

    private readonly List<PixelRect> changed = [];
    private Dictionary<(object Owner, int Part), DamageEntry> shown = [];
    private Dictionary<(object Owner, int Part), DamageEntry> next = [];
    private Vector2 viewport;
    private bool looksChanged;
    private float fastest;

    /// <summary>
    /// Whether the frame read differs from the one last drawn only in where things are and how
    /// large, each by less than <paramref name="pixels"/> since it was drawn: none came, went or
    /// changed its look.
    /// </summary>
    public bool OnlyMovesUnder(float pixels) => !looksChanged && fastest > 0 && fastest < pixels;

    /// <summary>Starts reading a new frame for a screen of this size.</summary>
    public void Begin(Vector2 size)
    {
        viewport = size;
        next.Clear();
        changed.Clear();
        (looksChanged, fastest) = (false, 0);
    }

    /// <summary>
    /// A thing of the new frame: the hash of its content, its place, the box around it in its own
    /// space and the pixels it may cover. Returns the thing as the screen will show it: as it was
    /// drawn last when it has only moved unseen, else as it is now.
    /// </summary>
    public DamageEntry Add(object owner, int part, DamageEntry entry)
    {
        var key = (owner, part);
        if (!shown.TryGetValue(key, out var before))
        {
            changed.Add(entry.Rect);
            looksChanged = true;
        }
        else if (before.Content != entry.Content)
        {
            changed.Add(entry.Rect);
            changed.Add(before.Rect);
            looksChanged = true;
        }
        else if (Moved(before, entry.Place) is var (shift, swell, reach) && shift < UnseenShift && swell < MathF.Max(UnseenSwell, UnseenGrowth * reach))
        {
            entry = before;
        }
        else
        {
            changed.Add(entry.Rect);
            changed.Add(before.Rect);
            fastest = MathF.Max(fastest, shift);
        }
        next[key] = entry;
        return entry;
    }

    /// <summary>Ends reading the frame: the rectangles of pixels where it differs from the frame last drawn.</summary>
    public IReadOnlyList<PixelRect> End()
    {
        foreach (var (key, before) in shown)
        {
            if (!next.ContainsKey(key))
            {
                changed.Add(before.Rect);
                looksChanged = true;
            }
        }
        return Joined(changed);
    }

    /// <summary>The frame last read has been drawn: it is what the screen now shows.</summary>
    public void Drawn() => (shown, next) = (next, shown);

    /// <summary>
    /// How the thing's box changes on the screen between its drawn place and a new one: the
    /// farthest any corner moves, and the most any corner comes nearer to or goes farther from the
    /// box's middle, which moving and turning leave as they are and growing or shrinking does not;
    /// and how far its farthest corner stood from its middle where it was drawn.
    /// </summary>
    private (float Shift, float Swell, float Reach) Moved(DamageEntry drawn, Matrix4x4 place)
    {
        var middle = new Vector4((drawn.Low + drawn.High) / 2, 1);
        if (!OnScreen(middle, drawn.Place, out var middleFrom) || !OnScreen(middle, place, out var middleTo))
        {
            return (float.PositiveInfinity, float.PositiveInfinity, 0);
        }
        var (shift, swell, reach) = (0f, 0f, 0f);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector4(
                (corner & 1) == 0 ? drawn.Low.X : drawn.High.X,
                (corner & 2) == 0 ? drawn.Low.Y : drawn.High.Y,
                (corner & 4) == 0 ? drawn.Low.Z : drawn.High.Z, 1);
            if (!OnScreen(point, drawn.Place, out var from) || !OnScreen(point, place, out var to))
            {
                return (float.PositiveInfinity, float.PositiveInfinity, 0);
            }
            var drawnReach = Vector2.Distance(from, middleFrom);
            shift = MathF.Max(shift, Vector2.Distance(from, to));
            swell = MathF.Max(swell, MathF.Abs(Vector2.Distance(to, middleTo) - drawnReach));
            reach = MathF.Max(reach, drawnReach);
        }
        return (shift, swell, reach);
    }

    /// <summary>Where a point of a thing's own space falls on the screen, in pixels from the middle; false where it is behind the eye.</summary>
    private bool OnScreen(Vector4 point, Matrix4x4 place, out Vector2 pixels)
    {
        var clip = Vector4.Transform(point, place);
        pixels = clip.W > 1e-6f ? new Vector2(clip.X, clip.Y) / clip.W * viewport / 2 : default;
        return clip.W > 1e-6f;
    }

    /// <summary>Overlapping rectangles, and those whose joint box is not much larger than they are, become one; at most a few stay.</summary>
    private static List<PixelRect> Joined(List<PixelRect> rects)
    {
        var joined = rects.Where(r => !r.IsEmpty).ToList();
        while (true)
        {
            var best = (I: -1, J: -1, Waste: long.MaxValue);
            for (var i = 0; i < joined.Count; i++)
            {
                for (var j = i + 1; j < joined.Count; j++)
                {
                    var waste = Area(joined[i].Union(joined[j])) - Area(joined[i]) - Area(joined[j]) + Area(joined[i].Intersect(joined[j]));
                    if (waste < best.Waste)
                    {
                        best = (i, j, waste);
                    }
                }
            }
            if (best.I < 0 || (best.Waste > 0 && joined.Count <= MostRectangles && best.Waste > Area(joined[best.I]) / 4 + Area(joined[best.J]) / 4))
            {
                return joined;
            }
            joined[best.I] = joined[best.I].Union(joined[best.J]);
            joined.RemoveAt(best.J);
        }
    }

    private static long Area(PixelRect rect) => (long)rect.Width * rect.Height;
}

using System.Numerics;

namespace Zunta.Game.Tracing;

/// <summary>
/// How large the tracing view must be, and where it looks, so that a character's area (its glyph,
/// markers and arrows) stays whole and clear of the controls in any window shape. The controls keep
/// their size on screen, so they take fixed shares of the view: they can be passed either as
/// columns at the sides or as bands at the top and the bottom (<see cref="ViewRoom"/>), and the
/// one that leaves the letter larger is taken.
/// </summary>
public static class ViewFit
{
    /// <summary>The view's half height in world units when the letter needs no more: calm and large.</summary>
    public const float ReferenceSize = 7;

    /// <summary>
    /// The centre and half height of a view of the aspect <paramref name="aspect"/> (width over
    /// height) that shows the area whole and clear of one of the <paramref name="rooms"/>: around
    /// <paramref name="home"/> at the reference size when that is enough, else the smallest that
    /// will do, around the home or the area's own middle.
    /// </summary>
    public static (Vector2 Centre, float Size) Fit(Vector2 min, Vector2 max, Vector2 home, float aspect, IReadOnlyList<ViewRoom> rooms)
    {
        var atHome = Size(min, max, home, aspect, rooms);
        if (atHome <= ReferenceSize)
        {
            return (home, ReferenceSize);
        }
        var middle = (min + max) / 2;
        var atMiddle = Size(min, max, middle, aspect, rooms);
        return atMiddle < atHome ? (middle, Math.Max(atMiddle, ReferenceSize)) : (home, atHome);
    }

    /// <summary>The smallest half height of a view centred on <paramref name="centre"/> that shows the area whole and clear of one of the rooms.</summary>
    public static float Size(Vector2 min, Vector2 max, Vector2 centre, float aspect, IReadOnlyList<ViewRoom> rooms) =>
        rooms.Min(room => new[]
        {
            Over(centre.X - min.X, aspect * (1 - 2 * room.Left)),
            Over(max.X - centre.X, aspect * (1 - 2 * room.Right)),
            Over(max.Y - centre.Y, 1 - 2 * room.Top),
            Over(centre.Y - min.Y, 1 - 2 * room.Bottom),
        }.Max());

    private static float Over(float reach, float share) => share <= 0 ? float.PositiveInfinity : Math.Max(reach, 0) / share;
}

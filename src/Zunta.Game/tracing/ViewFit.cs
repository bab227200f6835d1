using System.Numerics;

namespace Zunta.Game.Tracing;

/// <summary>
/// How large the tracing view must be, and where it looks, so that an area of letters (their
/// glyphs, markers and arrows) stays whole and clear of the controls in any window shape. The
/// controls keep their size on screen, so they take fixed shares of the view: they can be passed
/// either as columns at the sides or as bands at the top and the bottom (<see cref="ViewRoom"/>),
/// and the one that leaves the letters larger is taken.
/// </summary>
public static class ViewFit
{
    /// <summary>The view's half height in world units when the letter needs no more: calm and large.</summary>
    public const float ReferenceSize = 7;

    /// <summary>
    /// The centre and half height of a view of the aspect <paramref name="aspect"/> (width over
    /// height) that shows the area whole and clear of one of the <paramref name="rooms"/>: around
    /// <paramref name="home"/> at the reference size when that is enough, else the smallest that
    /// will do (<see cref="Centre"/>).
    /// </summary>
    public static (Vector2 Centre, float Size) Fit(Vector2 min, Vector2 max, Vector2 home, float aspect, IReadOnlyList<ViewRoom> rooms)
    {
        var size = Math.Max(ReferenceSize, Centres(min, max, home).Min(centre => Size(min, max, centre, aspect, rooms)));
        return (Centre(min, max, home, aspect, rooms, size), size);
    }

    /// <summary>
    /// One view for a run of letters: the half height that the largest of their areas needs
    /// (<see cref="Fit"/>), so that each letter shows whole and all at one scale, and one centre for
    /// the whole run where one will do, so that the writing lines stand still from letter to
    /// letter: the home, else where one of the letters would look. Where no one centre shows every
    /// letter, there is none, and each letter takes its own (<see cref="Centre"/>).
    /// </summary>
    public static (float Size, Vector2? Centre) FitRun(IReadOnlyCollection<(Vector2 Min, Vector2 Max)> areas, Vector2 home, float aspect, IReadOnlyList<ViewRoom> rooms)
    {
        var size = areas.Max(area => Fit(area.Min, area.Max, home, aspect, rooms).Size);
        bool ShowsEvery(Vector2 centre) => areas.All(area => Size(area.Min, area.Max, centre, aspect, rooms) <= size);
        var shared = areas.Select(area => Centre(area.Min, area.Max, home, aspect, rooms, size)).Prepend(home).Distinct().Where(ShowsEvery);
        return (size, shared.Cast<Vector2?>().FirstOrDefault());
    }

    /// <summary>
    /// Where a view of the half height <paramref name="size"/> looks to show the area whole: around
    /// <paramref name="home"/> when the area fits there, else at the home's height over the area's
    /// middle, so that the writing lines stay where they were, else around the area's middle.
    /// </summary>
    public static Vector2 Centre(Vector2 min, Vector2 max, Vector2 home, float aspect, IReadOnlyList<ViewRoom> rooms, float size) =>
        Centres(min, max, home).FirstOrDefault(centre => Size(min, max, centre, aspect, rooms) <= size, (min + max) / 2);

    /// <summary>The smallest half height of a view centred on <paramref name="centre"/> that shows the area whole and clear of one of the rooms.</summary>
    public static float Size(Vector2 min, Vector2 max, Vector2 centre, float aspect, IReadOnlyList<ViewRoom> rooms) =>
        rooms.Min(room => new[]
        {
            Over(centre.X - min.X, aspect * (1 - 2 * room.Left)),
            Over(max.X - centre.X, aspect * (1 - 2 * room.Right)),
            Over(max.Y - centre.Y, 1 - 2 * room.Top),
            Over(centre.Y - min.Y, 1 - 2 * room.Bottom),
        }.Max());

    private static Vector2[] Centres(Vector2 min, Vector2 max, Vector2 home)
    {
        var middle = (min + max) / 2;
        return [home, new Vector2(middle.X, home.Y), middle];
    }

    private static float Over(float reach, float share) => share <= 0 ? float.PositiveInfinity : Math.Max(reach, 0) / share;
}

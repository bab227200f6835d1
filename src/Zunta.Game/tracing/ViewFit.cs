using System.Numerics;

namespace Zunta.Game.Tracing;

/// <summary>
/// How large the tracing view must be, and where it looks, so that a character's area (its glyph,
/// markers and arrows) stays whole and clear of the controls in any window shape. The controls keep
/// their size on screen, so they take fixed shares of the view: the corner buttons and the eraser
/// either stand in columns at the sides, or in bands at the top and the bottom, whichever leaves the
/// letter larger; the progress row takes a band at the top middle. All shares are of the view's
/// half height.
/// </summary>
public static class ViewFit
{
    /// <summary>The view's half height in world units when the letter needs no more: calm and large.</summary>
    public const float ReferenceSize = 7;

    /// <summary>The width of a side column, beside the share of the view's width that the corners keep free.</summary>
    public const float SideColumn = 0.39f;

    public const float SideMargin = 0.02f;

    public const float TopBand = 0.4f;

    public const float BottomBand = 0.34f;

    public const float RowBand = 0.2f;

    /// <summary>
    /// The centre and half height of a view of the aspect <paramref name="aspect"/> (width over
    /// height) that shows the area whole: around <paramref name="home"/> at the reference size when
    /// that is enough, else the smallest that will do, around the home or the area's own middle.
    /// </summary>
    public static (Vector2 Centre, float Size) Fit(Vector2 min, Vector2 max, Vector2 home, float aspect)
    {
        var atHome = Size(min, max, home, aspect);
        if (atHome <= ReferenceSize)
        {
            return (home, ReferenceSize);
        }
        var middle = (min + max) / 2;
        var atMiddle = Size(min, max, middle, aspect);
        return atMiddle < atHome ? (middle, Math.Max(atMiddle, ReferenceSize)) : (home, atHome);
    }

    /// <summary>The smallest half height of a view centred on <paramref name="centre"/> that shows the area whole.</summary>
    public static float Size(Vector2 min, Vector2 max, Vector2 centre, float aspect)
    {
        var across = Math.Max(max.X - centre.X, centre.X - min.X);
        var up = max.Y - centre.Y;
        var down = centre.Y - min.Y;
        var width = aspect * (1 - SideMargin);
        var inColumns = Max(Over(across, width - SideColumn), Over(up, 1 - RowBand), Over(down, 1));
        var inBands = Max(Over(across, width), Over(up, 1 - TopBand), Over(down, 1 - BottomBand));
        return Math.Min(inColumns, inBands);
    }

    private static float Over(float reach, float share) => share <= 0 ? float.PositiveInfinity : Math.Max(reach, 0) / share;

    private static float Max(float a, float b, float c) => Math.Max(a, Math.Max(b, c));
}

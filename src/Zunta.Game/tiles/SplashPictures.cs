using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// The tile pictures of the animated splash and the scene after it: the game's name in a blocky
/// font and a pencil that has just drawn a wavy line. Both come as boundary-ordered records centred
/// near the origin, as <see cref="TilePicture"/> makes them.
/// </summary>
public static class SplashPictures
{
    private const float TitlePixel = 0.5f;
    private const float TitleTile = 0.32f;
    private const float PencilTile = 0.24f;

    // Five by seven pixels per letter, top row first.
    private static readonly string[] Title =
    [
        "#####.#...#.#...#.#####..###.",
        "....#.#...#.##..#...#...#...#",
        "...#..#...#.##..#...#...#...#",
        "..#...#...#.#.#.#...#...#####",
        ".#....#...#.#..##...#...#...#",
        "#.....#...#.#..##...#...#...#",
        "#####..###..#...#...#...#...#",
    ];

    private static readonly Color[] TitleColors =
    [
        new(0.90f, 0.22f, 0.27f, 1), new(0.98f, 0.60f, 0.15f, 1), new(0.30f, 0.72f, 0.35f, 1),
        new(0.20f, 0.55f, 0.90f, 1), new(0.58f, 0.35f, 0.82f, 1),
    ];

    /// <summary>"ZUNTA" in five colours, one per letter.</summary>
    public static List<MenuTileViewData> TitleRecords()
    {
        var width = Title[0].Length * TitlePixel;
        var height = Title.Length * TitlePixel;
        var columns = (int)(width / TitleTile) + 2;
        var rows = (int)(height / TitleTile) * 2 + 3;
        return TilePicture.Sample(columns, rows, TitleTile, TitleTile, centre =>
        {
            var x = (int)MathF.Floor(centre.X / TitlePixel);
            var y = Title.Length - 1 - (int)MathF.Floor(centre.Y / TitlePixel);
            if (x < 0 || y < 0 || x >= Title[0].Length || y >= Title.Length || Title[y][x] != '#')
            {
                return null;
            }
            return TitleColors[x / 6];
        });
    }

    /// <summary>A yellow pencil lying up to the right, its tip at the end of a blue wavy line.</summary>
    public static List<MenuTileViewData> PencilRecords()
    {
        var tip = new Vector2(5.5f, 2.2f);
        var axis = Vector2.Normalize(new Vector2(1f, 0.55f));
        var across = new Vector2(-axis.Y, axis.X);
        return TilePicture.Sample(64, 66, PencilTile, PencilTile, centre =>
        {
            var p = centre - tip;
            var along = Vector2.Dot(p, axis);
            var side = MathF.Abs(Vector2.Dot(p, across));
            return PencilAt(along, side) ?? LineAt(centre, tip);
        });
    }

    private static Color? PencilAt(float along, float side)
    {
        const float halfWidth = 0.7f;
        if (along < 0 || side > halfWidth)
        {
            return null;
        }
        return along switch
        {
            < 0.6f when side < halfWidth * (along + 0.15f) / 1.6f => new Color(0.22f, 0.22f, 0.28f, 1),
            < 1.6f when side < halfWidth * (along + 0.15f) / 1.6f => new Color(0.93f, 0.77f, 0.55f, 1),
            < 1.6f => null,
            < 6.6f => side < 0.25f ? new Color(1f, 0.85f, 0.25f, 1) : new Color(0.95f, 0.70f, 0.10f, 1),
            < 7.3f => new Color(0.70f, 0.72f, 0.76f, 1),
            < 8.3f => new Color(0.95f, 0.55f, 0.62f, 1),
            _ => null,
        };
    }

    private static Color? LineAt(Vector2 point, Vector2 tip)
    {
        var dx = point.X - tip.X;
        if (dx > 0.1f || dx < -5.2f)
        {
            return null;
        }
        // The width sets the pencil's tile count, chosen so that the morph from the title pairs
        // every record without the running sum rounding past the end of the layout.
        var wave = tip.Y + 0.8f * MathF.Sin(dx * 1.4f);
        return MathF.Abs(point.Y - wave) < 0.31f ? new Color(0.15f, 0.35f, 0.85f, 1) : null;
    }
}

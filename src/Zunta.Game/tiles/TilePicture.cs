using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// Turns a picture into tile records: diamonds on a staggered lattice that covers the plane, each
/// coloured by the picture at its centre. The corners are listed around the boundary (right,
/// bottom, left, top), as a drawing tool gives them, so the layout relabels them with
/// <see cref="MenuTileViewDatas.TwistAllTiles"/> before use.
/// </summary>
public static class TilePicture
{
    /// <summary>
    /// One record per lattice cell inside <paramref name="columns"/> by <paramref name="rows"/>
    /// whose centre <paramref name="paint"/> gives a colour for; cells it leaves empty get no tile.
    /// A diamond is <paramref name="width"/> wide and <paramref name="height"/> high; every other
    /// row is shifted by half a width, and rows are half a height apart.
    /// </summary>
    public static List<MenuTileViewData> Sample(int columns, int rows, float width, float height, Func<Vector2, Color?> paint)
    {
        var records = new List<MenuTileViewData>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var centre = new Vector2(column * width + (row % 2) * width * 0.5f, row * height * 0.5f);
                if (paint(centre) is not { } color)
                {
                    continue;
                }
                var (x, y) = (centre.X, centre.Y);
                var (w, h) = (width * 0.5f, height * 0.5f);
                records.Add(new MenuTileViewData
                {
                    corners = [new(x + w, y, 0), new(x, y - h, 0), new(x - w, y, 0), new(x, y + h, 0)],
                    color = color,
                    row = row,
                    column = column,
                });
            }
        }
        return records;
    }
}

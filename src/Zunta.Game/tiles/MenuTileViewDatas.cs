using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// A tile layout: one picture as an ordered list of target records, with the operations that
/// prepare it (reorder, recentre, relabel corners) and that copy a part of it into another layout.
/// </summary>
public class MenuTileViewDatas : Component
{
    private const string OverFullMessage = "No over 100 % :/";

    public string title = "";

    public List<MenuTileViewData> tiles = [];

    public int animationMinimiTime;

    public bool setDepth;

    /// <summary>A layout without a title takes the name of the object that holds it.</summary>
    protected override void Start()
    {
        if (title == "")
        {
            title = Object.Name;
        }
    }

    public int GetAmountOfTiles() => tiles.Count;

    public MenuTileViewData GetTile(int index) => tiles[index];

    /// <summary>Orders the records by the height of their centres, lowest first; equal heights in no fixed order.</summary>
    public void SortUpToDown() => tiles.Sort((a, b) => a.Center.Y.CompareTo(b.Center.Y));

    /// <summary>Moves every record by the same amount so that the mean of the centres is the origin.</summary>
    public void Normalize()
    {
        if (tiles.Count == 0)
        {
            return;
        }
        var sum = Vector3.Zero;
        foreach (var record in tiles)
        {
            sum += record.Center;
        }
        float n = tiles.Count;
        var mean = new Vector3(sum.X / n, sum.Y / n, sum.Z / n);
        foreach (var record in tiles)
        {
            record.Center = record.Center - mean;
        }
    }

    /// <summary>
    /// Relabels records whose corners run around the quad's boundary into tile order: corners 0 and
    /// 1 on one diagonal and both triangles wound clockwise. Meant to run once on boundary-ordered records.
    /// </summary>
    public void TwistAllTiles()
    {
        foreach (var record in tiles)
        {
            var c = record.corners;
            record.corners = [c[3], c[1], c[2], c[0]];
            var (up, left, right) = (record.corners[0], record.corners[2], record.corners[3]);
            var cross = (left.X - up.X) * (right.Y - up.Y) - (left.Y - up.Y) * (right.X - up.X);
            if (cross < 0f)
            {
                record.corners = [record.corners[1], record.corners[0], record.corners[2], record.corners[3]];
            }
        }
    }

    /// <summary>Applies and clears each record's requests to rotate its corners one place and to reverse its winding.</summary>
    internal void RotateAndTwist()
    {
        foreach (var record in tiles)
        {
            if (record.rotateCorners)
            {
                var c = record.corners;
                record.corners = [c[1], c[2], c[3], c[0]];
                record.rotateCorners = false;
            }
            if (record.twist)
            {
                var c = record.corners;
                record.corners = [c[1], c[0], c[2], c[3]];
                record.twist = false;
            }
        }
    }

    /// <summary>
    /// Fills <paramref name="target"/> with every (1 / percentage)-th record of this layout, starting
    /// at record 1 / percentage, reusing the target's own records so that tiles paired with them follow.
    /// </summary>
    public void GetPart(float percentage, MenuTileViewDatas target)
    {
        if (percentage > 1f)
        {
            Log.Error(OverFullMessage);
            return;
        }
        if (!(percentage > 0f))
        {
            Log.Error("GetPart needs a percentage above 0, not " + percentage);
            return;
        }
        var step = 1f / percentage;
        var f = step;
        var k = 0;
        while ((int)f < tiles.Count)
        {
            CopyInto(target, k, tiles[(int)f]);
            f += step;
            k++;
        }
        TrimTo(target, k);
    }

    /// <summary>Fills <paramref name="target"/> with the first <paramref name="amount"/> records of this layout.</summary>
    public void GetPart(int amount, MenuTileViewDatas target)
    {
        if (amount < 0)
        {
            Log.Error("GetPart needs an amount of 0 or more, not " + amount);
            return;
        }
        if (tiles.Count < amount)
        {
            Log.Error(OverFullMessage);
            return;
        }
        for (var k = 0; k < amount; k++)
        {
            CopyInto(target, k, tiles[k]);
        }
        TrimTo(target, amount);
    }

    private static void CopyInto(MenuTileViewDatas target, int k, MenuTileViewData source)
    {
        if (target.tiles.Count <= k)
        {
            target.tiles.Add(new MenuTileViewData());
        }
        target.tiles[k].CopyFrom(source);
    }

    private static void TrimTo(MenuTileViewDatas target, int count)
    {
        if (target.tiles.Count > count)
        {
            target.tiles.RemoveRange(count, target.tiles.Count - count);
        }
    }
}

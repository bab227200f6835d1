/*
 * Tests how a picture is sampled into a grid of diamond tiles whose odd row is shifted by half a
 * tile.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;

namespace Zunta.Game.Tests.Tiles;

public class TilePictureTests
{
    [Fact]
    public void Painted_cells_become_diamonds_that_twist_into_upright_tiles()
    {
        var red = new Color(1, 0, 0, 1);
        // The grid has 3 columns and 2 rows of tiles 2 wide and 4 high. A cell whose centre gets
        // null yields no record, which leaves two in row 0 and one in row 1.
        var layout = new MenuTileViewDatas { tiles = TilePicture.Sample(3, 2, 2, 4, centre => centre.X < 3 ? red : null) };

        layout.TwistAllTiles();

        Assert.Equal([(0, 0), (0, 1), (1, 0)], layout.tiles.Select(r => (r.row, r.column)));
        Assert.All(layout.tiles, r => Assert.Equal(red, r.color));
        var shifted = layout.tiles[2];
        Assert.Equal(new Vector3(1, 2, 0), shifted.Center);
        Assert.Equal([new(1, 4, 0), new(1, 0, 0), new(0, 2, 0), new(2, 2, 0)], shifted.corners);
    }

    [Fact]
    public void Neighbouring_diamonds_share_their_edges()
    {
        // Each cell is painted, so index 2 is the first tile of row 1. Contains compares exactly,
        // so shared corners must have identical coordinates.
        var records = TilePicture.Sample(2, 2, 2, 2, _ => Color.White);

        // A diamond of the shifted row sits in the notch between two of the row below and shares their corners.
        Assert.Contains(records[2].corners[2], records[0].corners);
        Assert.Contains(records[2].corners[1], records[0].corners);
        Assert.Contains(records[2].corners[1], records[1].corners);
    }
}

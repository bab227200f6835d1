/*
 * Checks the plain tile's corner lookup and its vertex, colour and centre getters against diamonds
 * whose corners lie one unit from the centre, in the order up, down, left, right. The log sink is
 * swapped before the bad lookup, so its error can be read back.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;
using static Zunta.Game.Tests.Tiles.TileFixtures;

namespace Zunta.Game.Tests.Tiles;

public class BasicTileTests
{
    [Fact]
    public void A_corner_outside_the_four_logs_an_error_and_yields_zero()
    {
        var log = new CapturingLog();
        Log.Sink = log;
        var tile = new BasicTile(Diamond(3, 3), White);

        Assert.Equal(Vector3.Zero, tile.GetCorner(4));
        Assert.Equal((LogLevel.Error, "no index: 4"), Assert.Single(log.Lines));
        Assert.Equal(new Vector3(3, 4, 0), tile.GetCorner(BasicTile.UPCORNER));
    }

    [Fact]
    public void The_plain_tile_gives_its_corner_list_its_colour_and_its_centre()
    {
        var corners = Diamond(1, 2);
        var tile = new BasicTile(corners, Opaque(1, 2, 3));

        Assert.Same(corners, tile.GetVertices());
        Assert.Equal([Opaque(1, 2, 3), Opaque(1, 2, 3), Opaque(1, 2, 3), Opaque(1, 2, 3)], tile.GetColors());
        Assert.Equal(new Vector3(1, 2, 0), tile.Center);

        // The getter returned the caller's own list until now, so the new corners must go into
        // another list for the caller's to stay at (1, 2).
        tile.SetAllCorners(new(0, 1, 0), new(0, -1, 0), new(-1, 0, 0), new(1, 0, 0));
        Assert.Equal(Diamond(0, 0), tile.GetVertices());
        Assert.Equal(Diamond(1, 2), corners);
    }
}

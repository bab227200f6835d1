/*
 * Pins how a menu tile morphs from a start quad to the record it was last given. A test builds a
 * tile, hands it a target, asks for vertices or colours at a progress t, and often retargets or
 * copies it afterwards. The order of calls matters, because asking for vertices stores t in
 * previousT and a later target starts from the look at that progress. Squash and links are applied
 * on top of the morph, so they have tests of their own.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;
using static Zunta.Game.Tests.Tiles.TileFixtures;

namespace Zunta.Game.Tests.Tiles;

public class MenuTileTests
{
    private static readonly Vector3 Two = new(2, 0, 0);

    [Theory]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(7f)]
    public void A_new_tile_rests_at_its_own_corners_and_colour(float t)
    {
        var tile = new MenuTile(Diamond(3, 4), Opaque(10, 20, 30));

        Assert.Equal(Diamond(3, 4), tile.GetVertices(t));
        Assert.All(tile.GetColors(t), c => Assert.Equal(Opaque(10, 20, 30), c));
    }

    /// <summary>
    /// The shift is 2 times t clamped to 0..1, so 0.5 gives 1 and 7 gives 2, while previousT keeps
    /// the raw value, even -3 or 7.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(7f, 2f)]
    public void The_morph_clamps_its_progress_but_records_it_as_passed(float t, float expectedShift)
    {
        var start = Diamond(0, 0);
        var tile = new MenuTile(start, White);
        tile.NewTargetTile(Record(Shifted(start, Two)));

        var corners = tile.GetVertices(t);

        Assert.Equal(Shifted(start, new Vector3(expectedShift, 0, 0)), corners);
        Assert.Equal(t, tile.previousT);
    }

    [Fact]
    public void A_retarget_part_way_carries_on_from_the_place_and_truncated_colour_last_shown()
    {
        var start = Diamond(0, 0);
        var tile = new MenuTile(start, Opaque(0, 100, 200));
        tile.NewTargetTile(Record(Shifted(start, new Vector3(4, 0, 0)), new Color(1, 1, 0, 1)));
        // Only vertices are asked for here, yet the retarget below also picks up the colour at
        // 0.25, so both are worked out from the stored progress. The place is a quarter of the
        // 4-unit move, x = 1.
        tile.GetVertices(0.25f);

        tile.NewTargetTile(Record(Diamond(10, 10), new Color(0, 0, 0, 1)));

        Assert.Equal(0f, tile.previousT);
        Assert.Equal(Shifted(start, new Vector3(1, 0, 0)), tile.GetVertices(0f));
        // 0 + 255 * 0.25 = 63.75, 100 + 155 * 0.25 = 138.75, 200 - 200 * 0.25 = 150
        Assert.All(tile.GetColors(0f), c => Assert.Equal(Opaque(63, 138, 150), c));
        Assert.All(tile.GetColors(1f), c => Assert.Equal(Opaque(0, 0, 0), c));
    }

    /// <summary>
    /// Rows hold scaleX, scaleY and the expected up, down, left and right corners. scaleX acts on
    /// the side corners and scaleY on the upper and lower ones. A negative factor counts by its
    /// size, so -0.5 equals 0.5, and 2 is held at 1.
    /// </summary>
    public static TheoryData<float, float, Vector3[]> Squashes => new()
    {
        { 0f, 1f, [new(0, 1, 0), new(0, -1, 0), new(0, 0, 0), new(0, 0, 0)] },
        { 0.5f, 1f, [new(0, 1, 0), new(0, -1, 0), new(-0.5f, 0, 0), new(0.5f, 0, 0)] },
        { -0.5f, 1f, [new(0, 1, 0), new(0, -1, 0), new(-0.5f, 0, 0), new(0.5f, 0, 0)] },
        { 2f, 1f, [new(0, 1, 0), new(0, -1, 0), new(-1, 0, 0), new(1, 0, 0)] },
        { 1f, 0f, [new(0, 0, 0), new(0, 0, 0), new(-1, 0, 0), new(1, 0, 0)] },
        { 0f, 0f, [new(0, 0, 0), new(0, 0, 0), new(0, 0, 0), new(0, 0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Squashes))]
    public void A_squash_pulls_corners_towards_the_diagonals(float scaleX, float scaleY, Vector3[] expected)
    {
        var tile = new MenuTile(Diamond(0, 0), White) { scaleX = scaleX, scaleY = scaleY };

        Assert.Equal(expected, tile.GetVertices(1f));
    }

    [Fact]
    public void The_vertical_squash_works_on_the_side_corners_after_the_horizontal_one()
    {
        // A lopsided quad: after the horizontal step the side corners' midpoint is no longer the origin.
        List<Vector3> corners = [new(0, 1, 0), new(0, -1, 0), new(-2, 1, 0), new(1, 1, 0)];
        // The upper and lower corners have their midpoint at the origin, so scaleX halves the
        // sides to (-1, 0.5) and (0.5, 0.5). Their new midpoint is (-0.25, 0.5), where scaleY 0
        // drops the other two corners. Taking the vertical step first would use (-0.5, 1) instead.
        var tile = new MenuTile(corners, White) { scaleX = 0.5f, scaleY = 0f };

        var squashed = tile.GetVertices(1f);

        Assert.Equal(new Vector3(-0.25f, 0.5f, 0), squashed[BasicTile.UPCORNER]);
        Assert.Equal(new Vector3(-0.25f, 0.5f, 0), squashed[BasicTile.DOWNCORNER]);
        Assert.Equal(new Vector3(-1, 0.5f, 0), squashed[BasicTile.LEFTHCORNER]);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), squashed[BasicTile.RIGHTCORNER]);
    }

    [Fact]
    public void Links_take_the_upper_corners_from_the_neighbour_and_the_right_link_wins()
    {
        var left = new MenuTile(Diamond(-2, 2), White);
        var right = new MenuTile(Diamond(2, 2), White);
        var tile = new MenuTile(Diamond(0, 0), White);

        tile.linkToLeft = left;
        // The array is a snapshot, so setting the second link cannot alter what is compared later.
        var leftLinked = tile.GetVertices(1f).ToArray();
        tile.linkToRight = right;
        var bothLinked = tile.GetVertices(1f).ToArray();

        // The left neighbour supplies the up corner (-1, 2) and the left corner (-2, 1), and the
        // lower and right corners stay the tile's own. With both links set, the left corner is
        // back at (-1, 0), so the left link then adds nothing at all.
        Assert.Equal([left.GetCorner(BasicTile.RIGHTCORNER), new(0, -1, 0), left.GetCorner(BasicTile.DOWNCORNER), new(1, 0, 0)], leftLinked);
        Assert.Equal([right.GetCorner(BasicTile.LEFTHCORNER), new(0, -1, 0), new(-1, 0, 0), right.GetCorner(BasicTile.DOWNCORNER)], bothLinked);
    }

    [Fact]
    public void Fixing_links_makes_the_linked_corners_the_target_and_clears_every_link()
    {
        var right = new MenuTile(Diamond(2, 2), White);
        var tile = new MenuTile(Diamond(0, 0), White) { linkToRight = right, linkToLeft = right, linkToBackLeft = right, linkToBackRight = right };
        var linked = tile.GetVertices(1f).ToArray();

        tile.RemoveLinksAndSetLinkPointsAsCurrent();

        Assert.Null(tile.linkToRight);
        Assert.Null(tile.linkToLeft);
        Assert.Null(tile.linkToBackLeft);
        Assert.Null(tile.linkToBackRight);
        // With the links gone, the same corners can only come from the morph's target, so they had
        // to be stored before the links were cleared.
        Assert.Equal(linked, tile.GetVertices(1f));
    }

    [Fact]
    public void A_dying_tile_shrinks_to_the_centre_it_showed_and_fades_to_transparent_white()
    {
        var start = Diamond(0, 0);
        var tile = new MenuTile(start, Opaque(0, 0, 0));
        tile.NewTargetTile(Record(Shifted(start, new Vector3(4, 2, 0)), new Color(1, 0, 0, 1)));
        tile.GetVertices(0.5f);

        // At progress 0.5 the tile shows a shift of (2, 1) and a red of 127.5, cut to 127. Dying
        // starts from that look, and its centre (2, 1) becomes the point the corners collapse
        // into.
        tile.NewTargetDestroy();

        Assert.True(tile.destroyTarget);
        Assert.Equal(0f, tile.previousT);
        Assert.Equal(Shifted(start, new Vector3(2, 1, 0)), tile.GetVertices(0f));
        Assert.All(tile.GetColors(0f), c => Assert.Equal(Opaque(127, 0, 0), c));
        Assert.All(tile.GetVertices(1f), c => Assert.Equal(new Vector3(2, 1, 0), c));
        Assert.All(tile.GetColors(1f), c => Assert.Equal(new Color32(255, 255, 255, 0), c));
        Assert.Equal(1f, tile.previousT);
    }

    [Fact]
    public void A_dying_tile_given_a_new_target_still_counts_as_dying()
    {
        var tile = new MenuTile(Diamond(0, 0), White);
        tile.NewTargetDestroy();

        tile.NewTargetTile(Record(3, 3));

        Assert.True(tile.destroyTarget);
    }

    [Fact]
    public void A_copy_starts_where_the_original_starts_and_shares_its_target()
    {
        var start = Diamond(0, 0);
        var tile = new MenuTile(start, Opaque(0, 0, 0)) { row = 2, column = 3, scaleX = 0, linkToLeft = new MenuTile(Diamond(5, 5), White) };
        var record = Record(Shifted(start, Two), new Color(1, 1, 1, 1));
        tile.NewTargetTile(record);
        tile.GetColors(0.5f);

        var copy = tile.GetCopy();
        // Replacing the corners after the copy was taken shows that both tiles hold the same
        // record object and read it when asked: half of the 8-unit move gives (0, 4, 0). The
        // unsquashed result also shows that the scaleX of 0 did not carry over.
        record.corners = Shifted(start, new Vector3(0, 8, 0));

        Assert.Equal((2, 3, 0f, false), (copy.row, copy.column, copy.previousT, copy.destroyTarget));
        Assert.Null(copy.linkToLeft);
        Assert.Equal(tile.GetColors(0.25f), copy.GetColors(0.25f));
        Assert.Equal(Shifted(start, new Vector3(0, 4, 0)), copy.GetVertices(0.5f));
    }

    [Fact]
    public void The_triangle_list_is_reused_for_the_same_index_only()
    {
        var tile = new MenuTile(Diamond(0, 0), White);

        var first = tile.GetTriangles(8);
        var again = tile.GetTriangles(8);
        var other = tile.GetTriangles(12);

        // The argument is the vertex count including this tile, so its four vertices begin at 8 -
        // 4 = 4. The two triangles share the edge between the up and down corners.
        Assert.Equal([4, 5, 6, 5, 4, 7], first);
        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal([8, 9, 10, 9, 8, 11], other);
    }

    [Fact]
    public void The_corner_as_last_drawn_ignores_links_and_squash()
    {
        var start = Diamond(0, 0);
        var tile = new MenuTile(start, White) { scaleX = 0, linkToRight = new MenuTile(Diamond(9, 9), White) };
        tile.NewTargetTile(Record(Shifted(start, Two)));
        tile.GetVertices(0.5f);

        // Halfway through a 2-unit move the left corner is at -1 + 1 = 0. With the squash applied
        // it would sit on the centre line at x = 1.
        Assert.Equal(new Vector3(0, 0, 0), tile.GetCorner(BasicTile.LEFTHCORNER));
        Assert.Equal(new Vector3(1, 0, 0), tile.Center);
    }
}

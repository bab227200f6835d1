/*
 * Exercises operations on a whole layout of tile records: the default title, sorting, centring,
 * relabelling corners and taking a part into another layout. Most tests build the layout directly
 * and call one method, while the title test needs a stage, because the fallback name is filled in
 * when frames run. Row numbers and corner positions serve as tags that show which source record
 * ended up where. The part tests pass in a filled target, whose records are reused, added to or
 * trimmed.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;
using static Zunta.Game.Tests.Tiles.TileFixtures;

namespace Zunta.Game.Tests.Tiles;

public class MenuTileViewDatasTests
{
    private static MenuTileViewDatas Layout(params MenuTileViewData[] records) => new() { tiles = [.. records] };

    /// <summary>Records 0..count-1, record i centred at (i, 0, 0) in row i.</summary>
    private static MenuTileViewDatas Numbered(int count) =>
        Layout([.. Enumerable.Range(0, count).Select(i => Record(i, 0, row: i))]);

    [Theory]
    [InlineData("", "Layout")]
    [InlineData("Oma kuva", "Oma kuva")]
    public void A_layout_without_a_title_takes_its_objects_name(string title, string expected)
    {
        using var stage = TileStage.Create();
        var layout = stage.Layout();
        layout.title = title;

        stage.Frames(1);

        Assert.Equal(expected, layout.title);
    }

    [Fact]
    public void Sorting_puts_the_lowest_centre_first()
    {
        // The centre heights 3, -1 and 2 start out of order, and only the Y of the centre is
        // compared.
        var layout = Layout(Record(0, 3), Record(0, -1), Record(0, 2));

        layout.SortUpToDown();

        Assert.Equal([-1f, 2f, 3f], layout.tiles.Select(r => r.Center.Y));
    }

    [Fact]
    public void Normalising_moves_the_mean_of_the_centres_to_the_origin()
    {
        // The centres (1, 0) and (3, 2) have the mean (2, 1), which is taken off every corner.
        var layout = Layout(Record(1, 0), Record(3, 2));

        layout.Normalize();

        Assert.Equal([new Vector3(-1, -1, 0), new Vector3(1, 1, 0)], layout.tiles.Select(r => r.Center));
        Assert.Equal(Diamond(-1, -1), layout.tiles[0].corners);
    }

    [Fact]
    public void Normalising_an_empty_layout_changes_nothing()
    {
        var layout = Layout();

        layout.Normalize();

        Assert.Empty(layout.tiles);
    }

    /// <summary>
    /// Boundary order runs round the quad, whereas a tile needs its first two corners on one
    /// diagonal and the other two on either side of it. Both windings of the unit square end in the
    /// same corner order.
    /// </summary>
    public static TheoryData<Vector3[], Vector3[]> Twists => new()
    {
        // The first and fourth corners swap; the winding is then wrong, so the first two swap too.
        { [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)], [new(1, 0, 0), new(0, 1, 0), new(1, 1, 0), new(0, 0, 0)] },
        // The other way round the boundary: the first swap alone leaves it wound clockwise.
        { [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)], [new(1, 0, 0), new(0, 1, 0), new(1, 1, 0), new(0, 0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Twists))]
    public void Twisting_relabels_a_boundary_ordered_quad_into_tile_order(Vector3[] boundary, Vector3[] expected)
    {
        var layout = Layout(Record([.. boundary]));

        layout.TwistAllTiles();

        var corners = layout.tiles[0].corners;
        Assert.Equal(expected, corners);
        AssertBothTrianglesClockwise(corners);
    }

    [Fact]
    public void Relabel_requests_are_applied_once_and_cleared()
    {
        // Each corner's x is its old index, so the result reads as the permutation 2, 1, 3, 0. The
        // second call must do nothing, since applying it again would give 3, 1, 0, 2.
        List<Vector3> corners = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
        var both = Record([.. corners]);
        both.rotateCorners = true;
        both.twist = true;
        var none = Record([.. corners]);
        var layout = Layout(both, none);

        layout.RotateAndTwist();
        layout.RotateAndTwist();

        Assert.Equal([new(2, 0, 0), new(1, 0, 0), new(3, 0, 0), new(0, 0, 0)], both.corners);
        Assert.False(both.rotateCorners || both.twist);
        Assert.Equal(corners, none.corners);
    }

    /// <summary>
    /// The step is 1 divided by the percentage and the first record taken is at index step, so
    /// record 0 is left out even at 1. With five records, 0.5 takes 2 and 4, and 0.1 has a step of
    /// 10, beyond the end.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 1, 2, 3, 4 })]
    [InlineData(0.5f, new[] { 2, 4 })]
    [InlineData(0.25f, new[] { 4 })]
    [InlineData(0.1f, new int[0])]
    public void A_part_by_percentage_takes_every_step_th_record_starting_one_step_in(float percentage, int[] expectedRows)
    {
        var target = Numbered(7);
        var kept = target.tiles[0];
        // The flag marks this record, so the checks below show that it was overwritten in place,
        // with its flags kept, and not replaced.
        kept.twist = true;

        Numbered(5).GetPart(percentage, target);

        Assert.Equal(expectedRows, target.tiles.Select(r => r.row));
        Assert.Equal(expectedRows.Select(row => Diamond(row, 0)), target.tiles.Select(r => r.corners));
        if (expectedRows.Length > 0)
        {
            Assert.Same(kept, target.tiles[0]);
            Assert.True(kept.twist);
        }
    }

    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(7, 3, new[] { 0, 1, 2 })]
    [InlineData(2, 5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(2, 0, new int[0])]
    public void A_part_by_amount_takes_the_first_records_and_grows_or_trims_the_target(int targetCount, int amount, int[] expectedRows)
    {
        var target = Numbered(targetCount);
        foreach (var record in target.tiles)
        {
            // The target's own rows run from 0 as well, so they are blanked to keep an uncopied
            // record from passing for a copied one.
            record.row = -1;
        }

        Numbered(5).GetPart(amount, target);

        Assert.Equal(expectedRows, target.tiles.Select(r => r.row));
    }

    /// <summary>
    /// The literal's type picks the overload: 1.5f and 0f are percentages, 6 and -1 are amounts
    /// taken from a source of five. A percentage of 0 has no finite step.
    /// </summary>
    public static TheoryData<Action<MenuTileViewDatas, MenuTileViewDatas>, string> Refusals => new()
    {
        { (source, target) => source.GetPart(1.5f, target), "No over 100 % :/" },
        { (source, target) => source.GetPart(6, target), "No over 100 % :/" },
        { (source, target) => source.GetPart(0f, target), "GetPart needs a percentage above 0, not 0" },
        { (source, target) => source.GetPart(-1, target), "GetPart needs an amount of 0 or more, not -1" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_part_that_cannot_be_taken_is_logged_and_leaves_the_target_alone(Action<MenuTileViewDatas, MenuTileViewDatas> take, string error)
    {
        var log = new CapturingLog();
        Log.Sink = log;
        var target = Numbered(7);
        // The list is copied, since comparing the target's list with itself would hide a removal
        // or an addition.
        var before = target.tiles.ToList();

        take(Numbered(5), target);

        Assert.Equal((LogLevel.Error, error), Assert.Single(log.Lines));
        Assert.Equal(before, target.tiles);
        Assert.Equal(Enumerable.Range(0, 7), target.tiles.Select(r => r.row));
    }

    /// <summary>
    /// Uses the index list a real tile draws with, so the check follows the actual triangles. A
    /// negative cross product means clockwise with x to the right and y up; zero, a collapsed
    /// triangle, fails too.
    /// </summary>
    private static void AssertBothTrianglesClockwise(List<Vector3> corners)
    {
        var tris = new BasicTile(corners, White).GetTriangles(4);
        for (var i = 0; i < 6; i += 3)
        {
            var (a, b, c) = (corners[tris[i]], corners[tris[i + 1]], corners[tris[i + 2]]);
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(cross < 0, $"triangle {i / 3} is not clockwise");
        }
    }
}

/*
 * Tests how the visualator matches its present tiles with the records of a new layout. A call
 * first drops dead tiles and sorts the rest lowest first, then spreads the longer list over the
 * shorter in runs: missing tiles are created and surplus ones start to die. Dying tiles stay in
 * the list until a later call finds them drawn at the end of their morph, so several tests run a
 * frame between two calls. The stage's tile i is a diamond centred at (i, i), and a record's row
 * tells which tile received it.
 */
using System.Numerics;
using CsCheck;
using Zunta.Engine;
using Zunta.Game.Tiles;
using static Zunta.Game.Tests.Tiles.TileFixtures;
using PairMode = Zunta.Game.Tiles.MenuTileVisualator.PairMode;

namespace Zunta.Game.Tests.Tiles;

public class MenuTileVisualatorPairingTests
{
    /// <summary>
    /// With the length of 1 passed here, a frame of 1.0 finishes the morph and one of 0.5 leaves it
    /// halfway.
    /// </summary>
    private static void Pair(TileStage stage, MenuTileViewDatas? layout, PairMode mode = PairMode.linear) =>
        stage.Visualator.SetNewTargetForTiles(layout, false, 1f, mode, null);

    /// <summary>Where each tile starts its present morph, as its first vertex at progress 0.</summary>
    private static Vector3[] Starts(TileStage stage) =>
        [.. stage.Visualator.tiles.Select(tile => tile.GetVertices(0f)[0])];

    /// <summary>
    /// Asking for vertices also stores the progress in the tile, and a later retarget starts from
    /// it, so call this only after the matching under test.
    /// </summary>
    private static Vector3[] Targets(TileStage stage) =>
        [.. stage.Visualator.tiles.Select(tile => tile.GetVertices(1f)[0])];

    [Fact]
    public void Tiles_are_sorted_lowest_first_before_they_are_matched()
    {
        using var stage = TileStage.Create();
        var high = new MenuTile(Diamond(0, 5), White);
        var low = new MenuTile(Diamond(0, -5), White);
        stage.Visualator.tiles.AddRange([high, low]);
        var layout = stage.Layout(Record(7, 0), Record(8, 0));

        Pair(stage, layout);

        // The visualator's own list is reordered, and the lower tile therefore gets record 0,
        // although it was added last.
        Assert.Equal([low, high], stage.Visualator.tiles);
        Assert.Equal(Diamond(7, 0), low.GetVertices(1f));
    }

    [Fact]
    public void Without_tiles_every_record_gets_a_white_tile_grown_from_its_centre()
    {
        using var stage = TileStage.Create();
        var layout = stage.Layout(Record(Diamond(1, 0), new Color(1, 0, 0, 1), 4, 5), Record(2, 0), Record(3, 0));

        Pair(stage, layout);

        Assert.Equal(3, stage.Visualator.tiles.Count);
        // No frame has run, so the matching call itself has filled the mesh. Each new tile starts
        // as four equal vertices on its record's centre and only grows from there.
        Assert.Equal(Enumerable.Range(1, 3).SelectMany(x => Enumerable.Repeat(new Vector3(x, 0, 0), 4)), stage.Mesh.Vertices);
        Assert.Equal(Enumerable.Repeat(White, 12), stage.Mesh.Colors);
        Assert.Equal((4, 5), (stage.Visualator.tiles[0].row, stage.Visualator.tiles[0].column));
        Assert.Equal(Opaque(255, 0, 0), stage.Visualator.tiles[0].GetColors(1f)[0]);
    }

    [Fact]
    public void As_many_tiles_as_records_take_the_record_of_their_own_index()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(3);
        var before = stage.Visualator.tiles.ToArray();
        var layout = stage.Layout(Record(5, 0, 1, 2), Record(6, 1, 3, 4), Record(7, 2, 5, 6));

        Pair(stage, layout);

        Assert.Equal(before, stage.Visualator.tiles);
        Assert.All(before, tile => Assert.False(tile.destroyTarget));
        Assert.Equal(layout.tiles.Select(r => r.corners[0]), Targets(stage));
        Assert.Equal([(1, 2), (3, 4), (5, 6)], before.Select(t => (t.row, t.column)));
    }

    public static TheoryData<PairMode, Vector3[]> Splits => new()
    {
        // New tiles for records 1, 2 and 4 grow from those records' centres, ...
        { PairMode.linear, [new(11, 0, 0), new(12, 0, 0), new(14, 0, 0)] },
        // ... or split off from the tile whose run they belong to: tile 0 for 1 and 2, tile 1 for 4.
        { PairMode.linearMulti, [new(0, 1, 0), new(0, 1, 0), new(1, 2, 0)] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Fewer_tiles_than_records_each_take_a_run_of_records(PairMode mode, Vector3[] newTileStarts)
    {
        using var stage = TileStage.Create();
        stage.WithTiles(2);
        var layout = stage.Layout([.. Enumerable.Range(0, 5).Select(i => Record(10 + i, 0, row: i))]);

        Pair(stage, layout, mode);

        Assert.Equal(5, stage.Visualator.tiles.Count);
        // Tile 0 covers records 0 to 2 and tile 1 covers 3 and 4. Each takes the first record of
        // its run, and new tiles for 1, 2 and 4 are appended after the existing ones, hence this
        // order.
        Assert.Equal([0, 3, 1, 2, 4], stage.Visualator.tiles.Select(t => t.row));
        Assert.Equal(newTileStarts, Starts(stage)[2..]);
        var expectedColor = mode == PairMode.linear ? White : stage.Visualator.tiles[0].GetColors(0f)[0];
        Assert.All(stage.Visualator.tiles.Skip(2), tile => Assert.Equal(expectedColor, tile.GetColors(0f)[0]));
    }

    [Fact]
    public void More_tiles_than_records_match_the_first_of_each_run_and_the_rest_die_and_go_at_the_next_run()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(5);
        var tiles = stage.Visualator.tiles.ToArray();
        var layout = stage.Layout(Record(20, 0, row: 7), Record(21, 0, row: 8));

        Pair(stage, layout);

        // Five tiles split into the runs 0 to 2 and 3 to 4, and the first of each run lives on.
        Assert.Equal([false, true, true, false, true], tiles.Select(t => t.destroyTarget));
        Assert.Equal((7, 8), (tiles[0].row, tiles[3].row));
        // The dying tiles must be drawn at progress 1 before the next matching may remove them.
        stage.Frames(1, 1.0);
        Pair(stage, layout);
        Assert.Equal([tiles[0], tiles[3]], stage.Visualator.tiles);
    }

    [Fact]
    public void A_dying_tile_stays_until_it_has_been_drawn_at_the_end_of_its_morph()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(2);
        var layout = stage.Layout(Record(20, 0));
        Pair(stage, layout);
        // Half a morph leaves the surplus tile visible, so removing it now would make it vanish
        // abruptly.
        stage.Frames(1, 0.5);

        Pair(stage, layout);

        Assert.Equal(2, stage.Visualator.tiles.Count);
    }

    public static TheoryData<bool> NoRecords => new() { true, false };

    [Theory]
    [MemberData(nameof(NoRecords))]
    public void Without_records_every_tile_dies(bool emptyLayout)
    {
        using var stage = TileStage.Create();
        stage.WithTiles(3);

        Pair(stage, emptyLayout ? stage.Layout() : null);
        stage.Frames(1, 1.0);

        Assert.All(stage.Visualator.tiles, tile => Assert.True(tile.destroyTarget));
        // A dying tile's target is its own centre, so the tiles collapse where they stand. They
        // are still listed after the full morph, because removal waits for another matching.
        Assert.Equal([new(0, 0, 0), new(1, 1, 0), new(2, 2, 0)], Targets(stage));
        Assert.All(stage.Visualator.tiles, tile => Assert.Equal(new Color32(255, 255, 255, 0), tile.GetColors(1f)[0]));
    }

    [Fact]
    public void Every_record_gets_exactly_one_living_tile_and_only_surplus_tiles_die()
    {
        // Random counts cover both directions of the split and equal lists. Five tiles on two
        // records must give two living, three dying and five in all; two tiles on five records
        // give five living and none dying.
        Gen.Select(Gen.Int[1, 60], Gen.Int[1, 60], Gen.Bool).Sample((tiles, records, multi) =>
        {
            // Tiles persist in the visualator, so each sample needs a stage of its own.
            using var stage = TileStage.Create();
            stage.WithTiles(tiles);

            Pair(stage, stage.Layout([.. Enumerable.Range(0, records).Select(i => Record(i % 7, i / 7, row: 100 + i))]), multi ? PairMode.linearMulti : PairMode.linear);

            var living = stage.Visualator.tiles.Where(t => !t.destroyTarget).Select(t => t.row).Order();
            Assert.Equal(Enumerable.Range(100, records), living);
            Assert.Equal(Math.Max(0, tiles - records), stage.Visualator.tiles.Count(t => t.destroyTarget));
            Assert.Equal(Math.Max(tiles, records), stage.Visualator.tiles.Count);
        });
    }

    [Fact]
    public void Thirty_two_tiles_onto_thirty_records_round_into_one_attempt_beyond_the_list()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(32);

        Pair(stage, stage.Rising(30));

        Assert.Equal(32, stage.Visualator.tiles.Count);
        Assert.Equal(2, stage.Visualator.tiles.Count(t => t.destroyTarget));
        Assert.Equal(30, stage.Visualator.tiles.Where(t => !t.destroyTarget).Select(t => t.row).Distinct().Count());
        var lines = stage.Log.Lines.SkipWhile(line => !line.Message.StartsWith("While")).ToArray();
        // The tile tried is offset plus loop index, 3 + 29 = 32, one past the last index of 31.
        // The attempt is logged as an error and is the last step, with the 30 matches already
        // made.
        Assert.Equal((LogLevel.Info, "While 29: t=29.000013 offset: 3 off+x: 32"), lines[0]);
        Assert.Equal(LogLevel.Error, lines[1].Level);
        Assert.Equal(2, lines.Length);
    }

    [Fact]
    public void A_running_sum_that_rounds_past_the_last_record_is_logged_and_ends_the_matching()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(71);
        var layout = stage.Rising(986);

        Pair(stage, layout);

        var error = Assert.Single(stage.Log.Messages(LogLevel.Error));
        Assert.Contains("out of range", error);
        Assert.Equal(986, stage.Visualator.tiles.Count);
        // The failed step comes after the last record, so each row from 0 to 985 still has exactly
        // one tile.
        Assert.Equal(Enumerable.Range(0, 986), stage.Visualator.tiles.Select(t => t.row).Order());
    }

    [Fact]
    public void Map_plays_the_last_morph_again_from_its_start()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(2);
        Pair(stage, stage.Layout(Record(9, 0)));
        stage.Frames(1, 1.0);
        var tiles = stage.Visualator.tiles.ToArray();
        var finished = stage.Mesh.Vertices.ToArray();

        // The layout passed with map has no effect: the survivor goes back to its start at (0, 0)
        // and then moves to the earlier target at 9, not -9. The dead tile is cleared first.
        Pair(stage, stage.Layout(Record(-9, 0)), PairMode.map);

        Assert.Equal([tiles.Single(t => !t.destroyTarget)], stage.Visualator.tiles);
        Assert.Equal(Diamond(0, 0), stage.Mesh.Vertices);
        stage.Frames(1, 1.0);
        // The earlier mesh still held the dead tile's four vertices, so only the first four belong
        // to the survivor.
        Assert.Equal(finished[..4], stage.Mesh.Vertices);
    }

    [Fact]
    public void Closest_is_not_available_in_any_call()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(2);
        var layout = stage.Rising(4);

        var failure = Assert.Throws<NotImplementedException>(() => Pair(stage, layout, PairMode.closest));
        Assert.Equal("Not in work!", failure.Message);
        Assert.Equal(2, stage.Visualator.tiles.Count);

        // While editing is on, the matching is tried again each frame with the refused mode. The
        // engine catches the exception and logs two lines for it, the message and then the place,
        // so two frames give four errors.
        stage.Visualator.EditingActiveMenu = true;
        stage.Frames(2);
        var errors = stage.Log.Messages(LogLevel.Error).ToList();
        Assert.Equal(["Not in work!", "Not in work!"], errors.Where((_, i) => i % 2 == 0));
        Assert.All(errors.Where((_, i) => i % 2 == 1), where => Assert.StartsWith("NotImplementedException in the frame callback of MenuTileVisualator on ", where));
    }

    [Fact]
    public void The_debug_switch_logs_the_runs_of_the_matching()
    {
        using var stage = TileStage.Create(v => v.showDebug = true);
        stage.WithTiles(1);
        // Lines logged while the stage was set up are skipped, leaving those of this matching.
        var linesBefore = stage.Log.Lines.Count;

        Pair(stage, stage.Rising(2));

        // The sum grows by 1 / 2 = 0.5 per record. Tile 0 takes record 0 at 0.5, and as that is
        // below 1 the inner loop adds record 1 to the same run.
        Assert.Equal(
            ["Loop,  tiles.Count: 1 amount of data: 2", "For 0: t: 0.50 offset: 0 off+x: 0", "While 0: t=1 offset: 1 off+x: 1"],
            stage.Log.Lines.Skip(linesBefore).Select(line => line.Message));
    }

    [Fact]
    public void The_closest_tile_is_the_nearest_centre_and_the_earlier_on_a_tie()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(3);
        var tiles = stage.Visualator.tiles;

        Assert.Same(tiles[2], stage.Visualator.GetClosest(Record(5, 5)));
        // The point (0.5, 0.5) is equally far from tiles 0 and 1, so list order decides.
        Assert.Same(tiles[0], stage.Visualator.GetClosest(Record(0.5f, 0.5f)));
    }
}

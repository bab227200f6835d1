/*
 * Tests how the visualator morphs its tiles towards a layout, checking the mesh, the tile list,
 * the material and the log. Most tests open a TileStage, give the visualator resting tiles through
 * WithTiles, start a morph with SetNewTargetForTiles and then advance game time with Frames.
 * SetNewTargetForTiles draws once by itself, so several tests read the mesh without running a
 * frame after it. Each tile owns four consecutive vertices, so the expected arrays are read in
 * groups of four.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;
using static Zunta.Game.Tests.Tiles.TileFixtures;
using PairMode = Zunta.Game.Tiles.MenuTileVisualator.PairMode;

namespace Zunta.Game.Tests.Tiles;

public class MenuTileVisualatorTests
{
    /// <summary>
    /// Sorts by X and then by Y, ignoring Z, so that two sets of corners can be compared whatever
    /// order the tiles are drawn in.
    /// </summary>
    private static readonly Comparer<Vector3> ByPlace = Comparer<Vector3>.Create((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)));

    /// <summary>
    /// Three tiles give 12 vertices and 12 colours. The six indices of a tile form two triangles
    /// that share the diagonal from corner 0 to corner 1, and tile k adds 4k to each index: tile 1
    /// uses 4, 5, 6 and 5, 4, 7.
    /// </summary>
    [Fact]
    public void With_no_duration_the_first_drawn_frame_shows_every_tile_at_its_target()
    {
        using var stage = TileStage.Create();
        var layout = stage.Rising(3);

        stage.Visualator.SetNewTargetForTiles(layout, false, 0f, PairMode.linear, null);

        Assert.Equal(layout.tiles.SelectMany(r => r.corners), stage.Mesh.Vertices);
        Assert.Equal(Enumerable.Repeat(White, 12), stage.Mesh.Colors);
        Assert.Equal([0, 1, 2, 1, 0, 3, 4, 5, 6, 5, 4, 7, 8, 9, 10, 9, 8, 11], stage.Mesh.Triangles);
        Assert.True(stage.Renderer.Enabled);
    }

    /// <summary>
    /// The columns are the offset curve, the seconds played of a one-second morph, and the progress
    /// expected of tiles 0 and 1. Progress is the time divided by the tile's offset and stops at 1,
    /// so 0.25 s with an offset of 0.5 gives 0.5. In the last row the offsets are 1 and 0.5, which
    /// gives 0.25 and 0.5.
    /// </summary>
    public static TheoryData<FloatCurve, double, float[]> Clocks => new()
    {
        { FloatCurve.Constant(1), 0.25, [0.25f, 0.25f] },
        { FloatCurve.Constant(1), 1.0, [1f, 1f] },
        { FloatCurve.Constant(0.5f), 0.25, [0.5f, 0.5f] },
        { FloatCurve.Constant(0.5f), 0.5, [1f, 1f] },
        // An offset of 0 puts a tile at its target at once: 0 / 0 counts as arrived.
        { FloatCurve.Constant(0), 0.0, [1f, 1f] },
        // The second of two tiles reads the offset curve at 1/2.
        { FloatCurve.Linear(0, 1, 1, 0), 0.25, [0.25f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void Each_tile_arrives_when_the_eased_clock_reaches_its_offset(FloatCurve offsets, double seconds, float[] expectedProgress)
    {
        // The offset curve is set while the scene is being built, before the first frame runs.
        using var stage = TileStage.Create(v => v.offsetOfAnimations = offsets);
        stage.WithTiles(2);
        var moved = stage.Layout(Record(4, 0), Record(5, 1));
        stage.Visualator.SetNewTargetForTiles(moved, false, 1f, PairMode.linear, null);

        // The whole time passes in a single frame. A frame of 0 seconds still draws, which the row
        // with an offset of 0 relies on.
        stage.Frames(1, seconds);

        for (var i = 0; i < 2; i++)
        {
            // Tile i travels 4 to the right, from (i, i) to (4 + i, i).
            Assert.Equal(i + 4 * expectedProgress[i], stage.Mesh.Vertices[4 * i].X, 4);
            Assert.Equal(expectedProgress[i], stage.Visualator.tiles[i].previousT, 4);
        }
    }

    /// <summary>
    /// No frame runs after the call, so the time is still 0. The constant curve turns that into
    /// 0.75, and the tile has moved 0.75 * 4 = 3 to the right, where the stage's linear easing
    /// would have left it at 0.
    /// </summary>
    [Fact]
    public void A_curve_given_with_the_morph_eases_it_instead_of_the_default()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(1);

        stage.Visualator.SetNewTargetForTiles(stage.Layout(Record(4, 0)), false, 1f, PairMode.linear, FloatCurve.Constant(0.75f));

        Assert.Equal(3f, stage.Mesh.Vertices[0].X, 4);
    }

    /// <summary>
    /// The columns are whether an empty layout is passed rather than null, the duration, and
    /// whether the renderer stays on. Only null together with a duration of 0 turns it off.
    /// </summary>
    public static TheoryData<bool, float, bool> Clears => new()
    {
        { true, 0f, true },
        { true, 0.5f, true },
        { false, 0f, false },
        { false, 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void A_clear_sends_every_tile_to_die_and_hides_the_mesh_only_without_layout_and_duration(bool emptyLayout, float duration, bool shown)
    {
        using var stage = TileStage.Create();
        stage.WithTiles(3);

        stage.Visualator.SetNewTargetForTiles(emptyLayout ? stage.Layout() : null, false, duration, PairMode.linear, null);

        // A clear only marks the tiles: all three are still in the list right after the call, with
        // destroyTarget set.
        Assert.Equal(3, stage.Visualator.tiles.Count);
        Assert.All(stage.Visualator.tiles, tile => Assert.True(tile.destroyTarget));
        Assert.Equal(shown, stage.Renderer.Enabled);
    }

    [Fact]
    public void Without_a_layout_the_mesh_keeps_the_last_drawn_picture()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(2);
        stage.Visualator.SetNewTargetForTiles(null, false, 1f, PairMode.linear, null);
        // The copy is needed because the mesh holds the visualator's own vertex array, which is
        // reused while the tile count stays the same. Without ToArray the last comparison could
        // set the array against itself.
        var firstFrame = stage.Mesh.Vertices.ToArray();

        stage.Frames(30);

        Assert.Equal(firstFrame, stage.Mesh.Vertices);
        Assert.Equal(Diamond(0, 0), firstFrame.Take(4));
    }

    [Fact]
    public void Emptying_leaves_an_empty_hidden_mesh_and_a_linear_morph_of_no_duration()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(3);
        // The long linearMulti morph gives the clear something to reset: without it, neither the
        // pairing mode nor the duration would be seen to change.
        stage.Visualator.SetNewTargetForTiles(stage.Rising(3), false, 5f, PairMode.linearMulti, null);

        // The flag is a request that the next frame carries out and then sets back to false, so
        // nothing can be checked until a frame has run.
        stage.Visualator.emptyTiles = true;
        stage.Frames(1);

        Assert.False(stage.Visualator.emptyTiles);
        Assert.Empty(stage.Visualator.tiles);
        Assert.Empty(stage.Mesh.Vertices);
        Assert.Empty(stage.Mesh.Triangles);
        Assert.False(stage.Renderer.Enabled);
        Assert.Equal(PairMode.linear, stage.Visualator.pairingMode);

        // The debug request morphs over the duration left by the clear: none, so it arrives at once.
        var layout = stage.Rising(2);
        // Like emptyTiles, this is picked up by the next frame and then set back to null.
        stage.Visualator.setThisDebug = layout;
        stage.Frames(1);
        Assert.Null(stage.Visualator.setThisDebug);
        Assert.Equal(layout.tiles.SelectMany(r => r.corners), stage.Mesh.Vertices);
    }

    /// <summary>
    /// A tile takes 4 vertices, 4 colours and 6 indices, so 3 tiles need 12, 12 and 18, and 5 tiles
    /// need 20, 20 and 30. The arrays are noted after the growth to five, and the three frames that
    /// follow must keep the very same instances, normals included.
    /// </summary>
    [Fact]
    public void The_buffers_grow_with_the_tile_count_and_are_reused_while_it_stays()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(3);
        Assert.Equal((12, 12, 18), (stage.Visualator.vertices.Length, stage.Visualator.vertexColors.Length, stage.Visualator.triangles.Length));

        stage.Visualator.SetNewTargetForTiles(stage.Rising(5), false, 1f, PairMode.linear, null);
        var (vertices, colors, triangles) = (stage.Visualator.vertices, stage.Visualator.vertexColors, stage.Visualator.triangles);
        var normals = stage.Mesh.Normals;
        stage.Frames(3);

        Assert.Equal((20, 20, 30), (vertices.Length, colors.Length, triangles.Length));
        Assert.Same(vertices, stage.Visualator.vertices);
        Assert.Same(colors, stage.Visualator.vertexColors);
        Assert.Same(triangles, stage.Visualator.triangles);
        Assert.Same(vertices, stage.Mesh.Vertices);
        Assert.Same(normals, stage.Mesh.Normals);
    }

    /// <summary>
    /// The columns are the fade's duration, the seconds played, the burn expected, and whether the
    /// fade still runs. Burn starts at 0.2 and heads for 1, so halfway it is 0.2 + 0.8 * 0.5 = 0.6.
    /// Playing 3 s of a 1 s fade must stop at 1 and not overshoot.
    /// </summary>
    public static TheoryData<float, double, float, bool> Fades => new()
    {
        { 0f, TileStage.FrameSeconds, 1f, false },
        { 1f, 0.5, 0.6f, true },
        { 1f, 1.0, 1f, false },
        { 1f, 3.0, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_moves_burn_from_its_value_to_the_target_over_game_time(float duration, double seconds, float expectedBurn, bool stillFading)
    {
        using var stage = TileStage.Create();
        stage.WithTiles(1);
        var material = stage.Visualator.material!;
        material.SetFloat("_Burn", 0.2f);

        stage.Visualator.Fade(duration, 1f);
        stage.Frames(1, seconds);
        Assert.Equal(expectedBurn, material.GetFloat("_Burn"), 4);

        // A finished fade lets go of the value; a running one keeps writing it.
        material.SetFloat("_Burn", -5f);
        // The value -5 lies outside the fade's range of 0.2 to 1, so finding it unchanged after
        // this frame proves that nothing wrote to the material.
        stage.Frames(1, 0.01);
        Assert.Equal(stillFading, material.GetFloat("_Burn") != -5f);
    }

    [Fact]
    public void Looking_up_a_cell_gives_the_first_tile_there_or_reports_it_missing()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(3);
        var tiles = stage.Visualator.tiles;

        // Rising puts record i in row i and column 10 + i, so cell (1, 11) belongs to tile 1 and
        // cell (2, 12) to tile 2.
        Assert.Equal(1, stage.Visualator.IndexOf(1, 11));
        Assert.Same(tiles[2], stage.Visualator.GetTile(2, 12));
        // The prefix matches both messages expected below, "no tile of" and "nope", so a
        // successful lookup must log neither.
        Assert.DoesNotContain(stage.Log.Lines, line => line.Message.StartsWith("no"));

        Assert.Equal(-1, stage.Visualator.IndexOf(7, 8));
        Assert.Null(stage.Visualator.GetTile(7, 8));
        // Only the last two lines are compared, in order, so anything logged earlier doesn't
        // matter.
        Assert.Equal([(LogLevel.Info, "no tile of row,column 7,8"), (LogLevel.Error, "nope row: 7 column: 8")], stage.Log.Lines.TakeLast(2));
    }

    [Fact]
    public void Removing_links_clears_all_four_on_every_tile()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(2);
        // Tile a gets all four links and tile b only one, so the removal meets both set and empty
        // links.
        var (a, b) = (stage.Visualator.tiles[0], stage.Visualator.tiles[1]);
        (a.linkToRight, a.linkToLeft, a.linkToBackLeft, a.linkToBackRight, b.linkToLeft) = (b, b, b, b, a);

        stage.Visualator.RemoveLinks();

        Assert.All(stage.Visualator.tiles, t => Assert.Equal([null, null, null, null], new[] { t.linkToRight, t.linkToLeft, t.linkToBackLeft, t.linkToBackRight }));
    }

    [Fact]
    public void The_editing_preview_shows_the_end_state_and_re_pairs_every_frame()
    {
        using var stage = TileStage.Create();
        stage.WithTiles(2);
        var layout = stage.Rising(3);
        // One frame of a ten-second morph would barely move the tiles, so finding them at their
        // targets shows that the preview skips the animation.
        stage.Visualator.SetNewTargetForTiles(layout, false, 10f, PairMode.linear, null);
        stage.Visualator.EditingActiveMenu = true;

        // The record is added after the morph was started and without another call, so a fourth
        // tile can only appear if the frame pairs the tiles with the layout again.
        layout.tiles.Add(Record(9, 9));
        stage.Frames(1);

        Assert.Equal(4, stage.Visualator.tiles.Count);
        // Takes the first corner of each drawn tile and sorts by place, because pairing may put
        // the tiles in another order than the records.
        var drawnTiles = stage.Mesh.Vertices.Chunk(4).Select(corners => corners[0]).Order(ByPlace);
        Assert.Equal(layout.tiles.Select(r => r.corners[0]).Order(ByPlace), drawnTiles);
    }
}

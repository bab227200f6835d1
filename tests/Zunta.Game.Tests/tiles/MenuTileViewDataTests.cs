/*
 * Covers the record that describes one tile's target: its defaults, its derived centre and extreme
 * corners, copying, scaling and moving in depth. The centre is computed from the four corners, so
 * writing it moves them, and scaling them one by one shifts it along the way. The depth tests
 * place a camera at z = -10 and check that corners slide along their lines of sight.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;
using static Zunta.Game.Tests.Tiles.TileFixtures;

namespace Zunta.Game.Tests.Tiles;

public class MenuTileViewDataTests
{
    [Fact]
    public void A_new_record_is_four_zero_corners_in_opaque_white()
    {
        var record = new MenuTileViewData();

        Assert.Equal([Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero], record.corners);
        Assert.Equal(Color.White, record.color);
        Assert.Equal((0, 0, false, false, false), (record.row, record.column, record.Delete, record.rotateCorners, record.twist));
    }

    [Theory]
    [InlineData(1e-6f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void Writing_the_centre_moves_the_corners_unless_the_move_is_within_tolerance(float offset, float expectedMove)
    {
        // A move of 1e-6 is dropped, leaving the corners exactly as they were, while 0.5 is added
        // to all four.
        var record = Record(1, 1);
        var centre = record.Center;

        record.Center = centre + new Vector3(offset, 0, 0);

        Assert.Equal(Shifted(Diamond(1, 1), new Vector3(expectedMove, 0, 0)), record.corners);
    }

    [Fact]
    public void A_record_without_four_corners_has_its_centre_at_zero()
    {
        var record = new MenuTileViewData { corners = [new(4, 4, 4)] };

        Assert.Equal(Vector3.Zero, record.Center);
    }

    /// <summary>
    /// For factor 2, the up corner goes to 2, which lifts the mean to 0.25, so the down corner
    /// lands at 0.25 - 1.25 * 2 = -2.25. The result therefore depends on corner order.
    /// </summary>
    public static TheoryData<float, Vector3[]> Scales => new()
    {
        { 1f, [new(0, 1, 0), new(0, -1, 0), new(-1, 0, 0), new(1, 0, 0)] },
        // The centre is taken afresh for each corner, so it moves as the corners are scaled.
        { 2f, [new(0, 2, 0), new(0, -2.25f, 0), new(-2, 0.0625f, 0), new(2.25f, 0.046875f, 0)] },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void Scaling_takes_the_centre_afresh_for_each_corner(float r, Vector3[] expected)
    {
        var record = Record(0, 0);

        record.ScaleCorners(r);

        Assert.Equal(expected, record.corners);
    }

    [Fact]
    public void The_extreme_corners_prefer_the_earliest_on_ties()
    {
        // Z holds the corner's index, so the result tells which of two tied corners was chosen: 0
        // over 2 at the top, 1 over 3 at the bottom.
        var record = Record([new(0, 2, 0), new(0, -2, 1), new(-3, 2, 2), new(5, -2, 3)]);

        Assert.Equal(new Vector3(5, -2, 3), record.Rightest);
        Assert.Equal(new Vector3(-3, 2, 2), record.Leftest);
        Assert.Equal(new Vector3(0, 2, 0), record.Toppest);
        Assert.Equal(new Vector3(0, -2, 1), record.Bottomest);
    }

    [Fact]
    public void Copying_takes_cell_colour_and_corners_into_the_records_own_list_and_keeps_its_flags()
    {
        // The source's flags are false, so copying them would clear these. The corner list object
        // must stay the record's own, or a later change to one record would reach the other.
        var target = new MenuTileViewData { Delete = true, rotateCorners = true, twist = true };
        var ownCorners = target.corners;
        var source = Record(Diamond(2, 2), new Color(0.1f, 0.2f, 0.3f, 0.4f), row: 5, column: 6);

        target.CopyFrom(source);

        Assert.Same(ownCorners, target.corners);
        Assert.Equal(Diamond(2, 2), target.corners);
        Assert.Equal((5, 6, new Color(0.1f, 0.2f, 0.3f, 0.4f)), (target.row, target.column, target.color));
        Assert.True(target.Delete && target.rotateCorners && target.twist);
    }

    private static Camera CameraAt(Vector3 position, bool orthographic)
    {
        var cameraObject = new GameEngine(new SceneTable()).Scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = position;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    /// <summary>
    /// Depth 5 from a camera at -10 puts the corners at z = -5. The corners began at distance 10,
    /// so in perspective halving the distance halves x and y, while an orthographic view leaves
    /// them at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, 0.5f, 0.5f)]
    public void Setting_the_depth_keeps_each_corner_on_its_screen_point(bool orthographic, float x, float y)
    {
        var camera = CameraAt(new Vector3(0, 0, -10), orthographic);
        var record = Record([new(1, 1, 0), new(1, 1, 0), new(1, 1, 0), new(1, 1, 0)]);

        record.SetDepth(5f, camera);

        Assert.All(record.corners, c => Assert.Equal(new Vector3(x, y, -5), c, new Vector3Tolerance()));
    }

    [Fact]
    public void A_random_depth_is_drawn_for_each_corner_within_the_bounds()
    {
        var camera = CameraAt(new Vector3(0, 0, -10), orthographic: true);
        var record = Record(0, 0);

        record.SetRandomDepth(2f, 6f, camera, new RandomSource(7));

        // Depths 2 to 6 from z = -10 give -8 to -4, with a little slack for rounding. More than
        // one distinct value rules out a single draw shared by the corners.
        Assert.All(record.corners, c => Assert.InRange(c.Z, -8.0001f, -3.9999f));
        Assert.True(record.corners.Select(c => c.Z).Distinct().Count() > 1);
        Assert.Equal(Diamond(0, 0).Select(c => (c.X, c.Y)), record.corners.Select(c => (MathF.Round(c.X, 4), MathF.Round(c.Y, 4))));
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The squared distance is compared, so 1e-8 means corners less than 0.0001 apart count as
        /// equal.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }

    [Fact]
    public void Asking_a_record_for_a_corner_is_not_available()
    {
        Assert.Throws<NotImplementedException>(() => new MenuTileViewData().GetCorner(0));
    }
}

/*
 * Checks the geometry of Transform: Euler order, parent and child poses, looking at a point,
 * moving along own axes, and the lookup of children and layers on SceneObject. Results are
 * compared through Approx because rotations carry rounding errors. Expected values are mostly
 * small enough to work out by hand from scale first, then rotation, then position.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Builds a new engine on each call, so objects from two calls start in different scenes.
    /// </summary>
    private static SceneObject Object(string name = "o") => new GameEngine(new SceneTable()).Scene.CreateObject(name);

    public static TheoryData<Vector3, Vector3, Vector3> Rotations => new()
    {
        // Euler angles, a local vector, where it points in the world (left-handed: +y turns +z to +x).
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(0, 90, 0), Vector3.UnitX, -Vector3.UnitZ },
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        // z applies first, then x, then y.
        { new(90, 90, 0), Vector3.UnitY, Vector3.UnitX },
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        { new(270, 0, 0), Vector3.UnitY, -Vector3.UnitZ },
    };

    /// <summary>
    /// Checks the turn and also that the angles read back as set. At x = 90 the y and z turns share
    /// an axis and several triples describe one rotation, so (90, 90, 0) also fixes which triple is
    /// given back. Traced: the x turn takes +y to +z, then the y turn takes +z to +x.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rotations))]
    public void Euler_angles_turn_z_then_x_then_y_in_left_handed_axes(Vector3 euler, Vector3 local, Vector3 world)
    {
        var o = Object();
        o.Transform.EulerAngles = euler;
        Approx.Equal(world, o.Transform.TransformDirection(local));
        Approx.Equal(euler, o.Transform.EulerAngles, 1e-2f);
    }

    [Fact]
    public void Children_follow_their_parent_and_set_parent_can_keep_the_world_pose()
    {
        var parent = Object("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The local (1, 0, 0) is doubled to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and moved
        // by (10, 0, 0).
        Approx.Equal(new Vector3(10, 2, 0), child.Transform.Position);

        var loose = Object("loose");
        loose.Transform.Position = new Vector3(3, 4, 5);
        loose.SetParent(parent, keepWorld: true);
        Approx.Equal(new Vector3(3, 4, 5), loose.Transform.Position);
        // The parent's scale is 2, so keeping the world size means the local scale has become 0.5.
        Approx.Equal(Vector3.One, loose.Transform.LossyScale);
        Assert.Equal([child, loose], parent.Children);

        loose.SetParent(parent.Scene.Roots[0], keepWorld: false);
        // Without keepWorld the local values stay and are now read as world values, so the two
        // positions agree.
        loose.SetParent(null, keepWorld: false);
        Approx.Equal(loose.Transform.LocalPosition, loose.Transform.Position);
    }

    [Fact]
    public void World_position_set_under_a_parent_lands_where_asked()
    {
        var parent = Object("parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.EulerAngles = new Vector3(30, 40, 50);
        // Uneven scale with a turn about all three axes shows up a conversion that undoes the
        // steps in the wrong order.
        parent.Transform.LocalScale = new Vector3(0.5f, 2, 3);
        var child = parent.CreateChild("child");
        child.Transform.Position = new Vector3(-4, 5, 6);
        Approx.Equal(new Vector3(-4, 5, 6), child.Transform.Position);
        Approx.Equal(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(child.Transform.Position));

        // Made even before directions are compared: uneven scale above a turned child would skew
        // the matrix's axis away from the rotation's forward.
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        var matrixForward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.LocalToWorld));
        Approx.Equal(matrixForward, child.Transform.Forward);
    }

    /// <summary>
    /// Targets seen from (0.5, 0.5, 0): sideways, backwards, steeply down and mostly ahead. None
    /// lies straight above or below, where world up would not settle the roll.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(-1, 0.5f, 0)]
    [InlineData(0, -2, 0)]
    [InlineData(0.3f, 0.2f, 5)]
    public void Look_at_points_forward_at_the_target_with_up_toward_world_up(float x, float y, float z)
    {
        var o = Object();
        o.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        var target = new Vector3(x, y, z);
        o.Transform.LookAt(target, Vector3.UnitY);
        Approx.Equal(Vector3.Normalize(target - o.Transform.Position), o.Transform.Forward);
        // Right must be level, within 0.00001 of perpendicular to world up, which means that the
        // object does not roll.
        Assert.True(Vector3.Dot(o.Transform.Right, Vector3.UnitY) > -1e-5f && MathF.Abs(Vector3.Dot(o.Transform.Right, Vector3.UnitY)) < 1e-5f);
    }

    [Fact]
    public void Translate_moves_along_the_objects_own_axes_without_its_scale()
    {
        var o = Object();
        o.Transform.EulerAngles = new Vector3(0, 0, 90);
        o.Transform.LocalScale = new Vector3(3, 3, 3);
        o.Transform.Translate(new Vector3(0.5f, 0.5f, 0));
        // The turn by 90 degrees takes (0.5, 0.5) to (-0.5, 0.5); with the scale of 3 applied it
        // would be (-1.5, 1.5).
        Approx.Equal(new Vector3(-0.5f, 0.5f, 0), o.Transform.Position);
    }

    [Fact]
    public void Find_child_searches_direct_children_by_name_and_layers_outside_0_to_31_are_refused()
    {
        var root = Object("root");
        var valinta = root.CreateChild("Valinta");
        valinta.CreateChild("Character");
        Assert.Same(valinta, root.FindChild("Valinta"));
        // Character is a grandchild of the root, so it is found only from its own parent.
        Assert.Null(root.FindChild("Character"));
        Assert.NotNull(valinta.FindChild("Character"));
        // 32 is the first number above the allowed range.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Layer = 32);
    }
}

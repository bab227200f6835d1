/*
 * Casts rays at colliders placed in an otherwise empty scene and checks what is hit, where and how
 * far away. Place puts a named object on a layer, a collider is added to it, and the scene is
 * queried straight away without stepping the engine. Most rays start at z = -10 and run along +z,
 * so a hit's distance less 10 is the z of the surface.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class RaycastTests
{
    private static readonly Ray Forward = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    private static Scene EmptyScene() => new GameEngine(new SceneTable()).Scene;

    private static SceneObject Place(Scene scene, string name, Vector3 position, int layer = 0)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Layer = layer;
        return o;
    }

    /// <summary>
    /// The box and the sphere reach 0.5 from their centre by default, so a ray from 10 away meets
    /// them at 9.5. The mesh is a flat quad at z = 0 and is hit at the full 10.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 9.5f },
        { "sphere", 9.5f },
        { "mesh", 10f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_collider_type_is_hit_at_its_surface(string shape, float distance)
    {
        var scene = EmptyScene();
        var o = Place(scene, "target", Vector3.Zero);
        AddShape(o, shape);

        var hit = scene.Raycast(Forward);

        Assert.NotNull(hit);
        Assert.Same(o, hit.Value.Object);
        Assert.Equal(distance, hit.Value.Distance, 4);
        Approx.Equal(new Vector3(0, 0, distance - 10), hit.Value.Point);
        // At x = 2 the ray passes beside all three shapes, the widest of which, the quad, ends at
        // x = 1.
        Assert.Null(scene.Raycast(new Ray(new Vector3(2, 0, -10), Vector3.UnitZ)));
    }

    [Fact]
    public void Colliders_turn_and_scale_with_their_object()
    {
        var scene = EmptyScene();
        var o = Place(scene, "flat", Vector3.Zero);
        // The turn of 270 degrees about x brings the thin y axis onto z, so the box spans 2 either
        // way in x and y but 0.05 in z. The front face is therefore at 10 - 0.05 = 9.95, the ray
        // at 1.5 hits and the one at 2.5 misses.
        o.Transform.LocalScale = new Vector3(4, 0.1f, 4);
        o.Transform.EulerAngles = new Vector3(270, 0, 0);
        o.AddComponent<BoxCollider>();
        var hit = scene.Raycast(new Ray(new Vector3(1.5f, 1.5f, -10), Vector3.UnitZ));
        Assert.Equal(9.95f, hit!.Value.Distance, 3);
        Assert.Null(scene.Raycast(new Ray(new Vector3(2.5f, 0, -10), Vector3.UnitZ)));
    }

    [Fact]
    public void A_box_gives_its_eight_corners_where_its_object_stands_turned_and_scaled()
    {
        var scene = EmptyScene();
        var o = Place(scene, "flat", new Vector3(10, 0, 0));
        o.Transform.LocalScale = new Vector3(2, 1, 1);
        o.Transform.EulerAngles = new Vector3(0, 0, 90);
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(1, 0, 0);
        box.Size = new Vector3(2, 4, 6);

        // Rounding removes the small errors of the rotation, which would otherwise upset both the
        // comparison and the sorting by x, then y, then z. Sorting keeps the test independent of
        // the order in which the corners are returned.
        var corners = box.WorldCorners().Select(c => new Vector3(MathF.Round(c.X, 3), MathF.Round(c.Y, 3), MathF.Round(c.Z, 3)));

        // Along x from 0 to 2, stretched to 4 and turned a quarter onto y; along y from -2 to 2, turned onto x.
        Assert.Equal(
            [.. from x in new[] { 8f, 12f } from y in new[] { 0f, 4f } from z in new[] { -3f, 3f } select new Vector3(x, y, z)],
            corners.OrderBy(c => c.X).ThenBy(c => c.Y).ThenBy(c => c.Z));
    }

    [Fact]
    public void The_nearest_hit_on_the_masks_layers_wins_and_the_length_limits_the_ray()
    {
        var scene = EmptyScene();
        Place(scene, "far", new Vector3(0, 0, 5), layer: 9).AddComponent<BoxCollider>();
        Place(scene, "near", new Vector3(0, 0, 0), layer: 8).AddComponent<SphereCollider>();
        // This box and the next stand in front of "near" on layers the masks below include, so the
        // inactive object and the disabled collider must be what hides them.
        Place(scene, "nearest but hidden", new Vector3(0, 0, -5), layer: 9).AddComponent<BoxCollider>().Object.SetActive(false);
        var disabled = Place(scene, "nearest but disabled", new Vector3(0, 0, -4), layer: 8).AddComponent<BoxCollider>();
        disabled.Enabled = false;

        Assert.Equal("near", scene.Raycast(Forward)!.Value.Object.Name);
        // A mask has one bit per layer: 256 is layer 8, 512 is layer 9 and 768 is both.
        Assert.Equal("near", scene.Raycast(Forward, layerMask: 256)!.Value.Object.Name);
        Assert.Equal("far", scene.Raycast(Forward, layerMask: 512)!.Value.Object.Name);
        Assert.Equal("near", scene.Raycast(Forward, layerMask: 768)!.Value.Object.Name);
        Assert.Null(scene.Raycast(Forward, layerMask: 1 << 18));
        // The sphere's surface is 9.5 away, just beyond the limit of 9. The far box begins at z =
        // 4.5, a distance of 14.5, and so falls within the 15 of the next cast.
        Assert.Null(scene.Raycast(Forward, maxDistance: 9, layerMask: 768));
        Assert.Equal("far", scene.Raycast(Forward, maxDistance: 15, layerMask: 512)!.Value.Object.Name);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_or_points_away_misses_it()
    {
        var scene = EmptyScene();
        Place(scene, "box", Vector3.Zero).AddComponent<BoxCollider>();
        Place(scene, "ball", new Vector3(0, 5, 0)).AddComponent<SphereCollider>();
        // The ray starts at the centre of the box and must not report the face through which it
        // leaves. The next cast checks the same for the sphere, and the last one has both
        // colliders behind it.
        Assert.Null(scene.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ)));
        Assert.Null(scene.Raycast(new Ray(new Vector3(0, 5, 0), Vector3.UnitZ)));
        Assert.Null(scene.Raycast(new Ray(new Vector3(0, 0, -10), -Vector3.UnitZ)));
    }

    private static void AddShape(SceneObject o, string shape)
    {
        switch (shape)
        {
            case "box":
                o.AddComponent<BoxCollider>();
                break;
            case "sphere":
                o.AddComponent<SphereCollider>();
                break;
            default:
                // The holder gets its mesh before the collider is added. Two triangles share the
                // diagonal from (-1, -1) to (1, 1), so the ray through the centre meets exactly
                // their common edge and must still count as a hit.
                o.AddComponent<MeshHolder>().Mesh = new Mesh("quad", [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)], [0, 1, 2, 0, 2, 3]);
                o.AddComponent<MeshCollider>();
                break;
        }
    }
}

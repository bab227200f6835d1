/*
 * Checks how Mesh accepts, refuses and replaces its geometry. Vertices, triangles and colours go
 * in together through the constructor or SetGeometry; a set that does not fit is refused whole,
 * and an accepted one replaces all three and gives the mesh a new version. Square is the common
 * starting shape, and the tests compare array references as well as contents to see what the mesh
 * holds.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class MeshTests
{
    private static readonly Vector3[] Square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
    private static readonly Color32 Red = new(255, 0, 0, 255);

    /// <summary>
    /// Index lists, colours and the start of the expected message, all for the four corners of
    /// Square. Valid indices are thus 0 to 3, which makes 4 the first one too high; null colours
    /// mean none, while 3 or 5 miss the count on either side.
    /// </summary>
    public static TheoryData<int[], Color32[]?, string> Broken => new()
    {
        { [0, 1], null, "Mesh \"square\": 2 triangle indices are not whole triangles of three" },
        { [0, 1, 2, 0, 2], null, "Mesh \"square\": 5 triangle indices are not whole triangles of three" },
        { [0, 1, 4], null, "Mesh \"square\": a triangle names vertex 4, but there are 4" },
        { [0, 1, 2, -1, 2, 3], null, "Mesh \"square\": a triangle names vertex -1, but there are 4" },
        { [0, 1, 2], [Red, Red, Red], "Mesh \"square\": 3 colours for 4 vertices" },
        { [0, 1, 2], [Red, Red, Red, Red, Red], "Mesh \"square\": 5 colours for 4 vertices" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Geometry_that_does_not_hold_together_is_refused_and_the_mesh_stays_as_it_was(int[] triangles, Color32[]? colors, string message)
    {
        var mesh = new Mesh("square", Square, [0, 1, 2, 0, 2, 3]);
        // Keeps the references and the version, so the checks below also notice an equal copy put
        // in place of the old arrays.
        var (vertices, before, version) = (mesh.Vertices, mesh.Triangles, mesh.Version);

        var failure = Assert.Throws<ArgumentException>(() => mesh.SetGeometry(Square, triangles, colors));

        // Only the start is compared, since ArgumentException appends the parameter name to its
        // message when it has one.
        Assert.StartsWith(message, failure.Message);
        Assert.Same(vertices, mesh.Vertices);
        Assert.Same(before, mesh.Triangles);
        Assert.Empty(mesh.Colors);
        Assert.Equal(version, mesh.Version);
        // The constructor must refuse the same input as SetGeometry.
        Assert.Throws<ArgumentException>(() => new Mesh("square", Square, triangles, colors));
    }

    [Fact]
    public void A_shrinking_rebuild_replaces_vertices_and_triangles_together()
    {
        var mesh = new Mesh("tiles", Square, [0, 1, 2, 0, 2, 3], [Red, Red, Red, Red]);
        // With three vertices the old index 3 would point past the end, so old triangles must not
        // survive beside new vertices.
        Vector3[] fewer = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];

        mesh.SetGeometry(fewer, [0, 1, 2]);

        Assert.Same(fewer, mesh.Vertices);
        Assert.Equal([0, 1, 2], mesh.Triangles);
        // Colours left out of the call are dropped; the four old ones would not match three
        // vertices.
        Assert.Empty(mesh.Colors);
    }

    [Fact]
    public void A_mesh_without_geometry_is_empty_and_stays_valid_when_emptied()
    {
        var mesh = new Mesh("nothing");
        Assert.Equal(("nothing", 0, 0, 0), (mesh.Name, mesh.Vertices.Length, mesh.Triangles.Length, mesh.Colors.Length));

        // Zero indices count as whole triangles, and vertices and colours may stay without any.
        mesh.SetGeometry(Square, [], [Red, Red, Red, Red]);

        Assert.Empty(mesh.Triangles);
        Assert.Equal(4, mesh.Colors.Length);
    }

    [Fact]
    public void Every_accepted_geometry_is_a_new_version_even_in_the_same_buffers()
    {
        // A copy, because the test writes into the array and Square is shared by the other tests.
        var vertices = (Vector3[])Square.Clone();
        var mesh = new Mesh("tiles", vertices, [0, 1, 2]);
        var first = mesh.Version;

        // The mesh holds this very array and cannot notice a write into it; the SetGeometry call
        // after it is what gives the change a version.
        vertices[2] = new Vector3(2, 2, 0);
        mesh.SetGeometry(vertices, mesh.Triangles);
        var second = mesh.Version;
        // Nothing differs this time, yet the version must change: acceptance counts, not a
        // comparison of contents.
        mesh.SetGeometry(vertices, mesh.Triangles);

        Assert.NotEqual(first, second);
        Assert.NotEqual(second, mesh.Version);
        Assert.NotEqual(new Mesh("empty").Version, first);
    }
}

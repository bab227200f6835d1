using System.Numerics;
using Clipper2Lib;
using Zunta.Engine;

namespace Zunta.Game.Assets;

/// <summary>
/// The shape of a character: its strokes drawn with one round pen and merged. A ring keeps its hole.
/// </summary>
public static class GlyphOutline
{
    /// <summary>The pen's width in letter units; the 0.5-wide ink fits inside with room.</summary>
    public const float PenWidth = 0.9f;

    private const float SampleStep = 1 / 16f;
    private const int Precision = 4;

    /// <summary>The outline's closed paths: outer boundaries and holes.</summary>
    internal static PathsD Outline(IEnumerable<IReadOnlyList<Vector3>> strokes)
    {
        var paths = new PathsD();
        foreach (var stroke in strokes)
        {
            var path = new PathD();
            foreach (var p in LetterStrokes.Sample(stroke, SampleStep))
            {
                path.Add(new PointD(p.X, p.Y));
            }
            paths.Add(path);
        }
        return Clipper.InflatePaths(paths, PenWidth / 2, JoinType.Round, EndType.Round, 2, Precision, 0.002);
    }

    /// <summary>
    /// The outline triangulated, in the strokes' frame at z = 0. Every triangle is wound clockwise
    /// as seen from the camera (x to the right, y up), so its normal faces the viewer.
    /// </summary>
    public static Mesh Mesh(string name, IEnumerable<IReadOnlyList<Vector3>> strokes)
    {
        var outline = Outline(strokes);
        if (Clipper.Triangulate(outline, Precision, out var triangles, true) != TriangulateResult.success)
        {
            throw new InvalidOperationException($"the outline of {name} does not triangulate");
        }
        var vertices = new List<Vector3>();
        var index = new Dictionary<Vector3, int>();
        var corners = new List<int>();
        foreach (var triangle in triangles)
        {
            var points = triangle.Select(p => new Vector3((float)p.x, (float)p.y, 0)).ToArray();
            if (Clipper.Area(triangle) > 0)
            {
                (points[1], points[2]) = (points[2], points[1]);
            }
            foreach (var point in points)
            {
                if (!index.TryGetValue(point, out var at))
                {
                    at = vertices.Count;
                    index.Add(point, at);
                    vertices.Add(point);
                }
                corners.Add(at);
            }
        }
        var mesh = new Mesh(name, [.. vertices], [.. corners]);
        mesh.RecalculateNormals();
        return mesh;
    }
}

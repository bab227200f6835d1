using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// A fixed quad of the tile mesh: four corners (up, down, left, right) and one colour, drawn as the
/// two triangles that share the up-down diagonal.
/// </summary>
public class BasicTile
{
    public const int UPCORNER = 0;
    public const int DOWNCORNER = 1;
    public const int LEFTHCORNER = 2;
    public const int RIGHTCORNER = 3;

    /// <summary>
    /// The corners. Never changed in place once handed to a tile (every change replaces the list),
    /// so tiles may share one list.
    /// </summary>
    protected List<Vector3> orginalCorners;

    public Color32 color;

    private List<int>? tris;

    private int lastIndex = -1;

    public BasicTile(List<Vector3> corners, Color32 vertexColor)
    {
        orginalCorners = corners;
        color = vertexColor;
    }

    public virtual Vector3 Center =>
        orginalCorners is null
            ? Vector3.Zero
            : (orginalCorners[0] + orginalCorners[1] + orginalCorners[2] + orginalCorners[3]) * 0.25f;

    /// <summary>
    /// The tile's two triangles, (up, down, left) and (down, up, right), for a mesh in which this
    /// tile's four vertices end just before <paramref name="index"/>. Asked again with the same
    /// index, the list made last time is handed back.
    /// </summary>
    public virtual List<int> GetTriangles(int index)
    {
        if (tris is null || index != lastIndex)
        {
            tris = [index - 4, index - 3, index - 2, index - 3, index - 4, index - 1];
            lastIndex = index;
        }
        return tris;
    }

    public virtual List<Vector3> GetVertices() => orginalCorners;

    public virtual List<Color32> GetColors() => [color, color, color, color];

    public void SetAllCorners(Vector3 up, Vector3 down, Vector3 left, Vector3 right) =>
        orginalCorners = [up, down, left, right];

    public virtual Vector3 GetCorner(int corner)
    {
        if (corner is < UPCORNER or > RIGHTCORNER)
        {
            Log.Error("no index: " + corner);
            return Vector3.Zero;
        }
        return orginalCorners[corner];
    }

    public virtual void SetColor(Color32 targetColor) => color = targetColor;
}

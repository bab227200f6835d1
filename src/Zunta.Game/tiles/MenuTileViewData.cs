using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// One entry of a tile layout: the corners, colour and grid cell a tile morphs to. Tiles hold it by
/// reference, so edits to its corners show in the paired tile from its next frame.
/// </summary>
public class MenuTileViewData
{
    public static readonly int UPCORNER = BasicTile.UPCORNER;
    public static readonly int RIGHTCORNER = BasicTile.RIGHTCORNER;
    public static readonly int DOWNCORNER = BasicTile.DOWNCORNER;
    public static readonly int LEFTHCORNER = BasicTile.LEFTHCORNER;

    private const float CenterToleranceSQR = 9.99999944e-11f;

    public bool Delete;

    public bool rotateCorners;

    public bool twist;

    public List<Vector3> corners = [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero];

    private Vector3 _center;

    public Color color = Color.White;

    public int row;

    public int column;

    /// <summary>
    /// The mean of the four corners, summed a quarter at a time; reading refreshes the cached centre
    /// that writing relies on. Writing moves the four corners so that the centre lands on the value,
    /// unless the move is below a tolerance.
    /// </summary>
    public Vector3 Center
    {
        get
        {
            if (corners.Count != 4)
            {
                return Vector3.Zero;
            }
            _center = Vector3.Zero;
            foreach (var corner in corners)
            {
                _center += corner * 0.25f;
            }
            return _center;
        }
        set
        {
            if (Vector3.DistanceSquared(_center, value) < CenterToleranceSQR)
            {
                return;
            }
            var shift = value - _center;
            for (var k = 0; k < corners.Count; k++)
            {
                corners[k] += shift;
            }
            _center = value;
        }
    }

    public Vector3 Rightest => Extreme((candidate, best) => candidate.X > best.X);

    public Vector3 Leftest => Extreme((candidate, best) => candidate.X < best.X);

    public Vector3 Toppest => Extreme((candidate, best) => candidate.Y > best.Y);

    public Vector3 Bottomest => Extreme((candidate, best) => candidate.Y < best.Y);

    public Vector3 GetCorner(int p) => throw new NotImplementedException();

    /// <summary>Takes the grid cell, colour and corners of <paramref name="source"/>, keeping this record's flags and corner list.</summary>
    public void CopyFrom(MenuTileViewData source)
    {
        row = source.row;
        column = source.column;
        color = source.color;
        for (var k = 0; k < 4; k++)
        {
            corners[k] = source.corners[k];
        }
    }

    /// <summary>Scales each corner about the centre as it stands when that corner is reached.</summary>
    public void ScaleCorners(float r)
    {
        for (var k = 0; k < corners.Count; k++)
        {
            var q = Center;
            corners[k] = (corners[k] - q) * r + q;
        }
    }

    /// <summary>
    /// Moves each corner along its line of sight to depth <paramref name="r"/> in front of
    /// <paramref name="mainCamera"/>, so that it keeps its place on the screen.
    /// </summary>
    public void SetDepth(float r, Camera mainCamera)
    {
        for (var k = 0; k < corners.Count; k++)
        {
            corners[k] = AtDepth(corners[k], r, mainCamera);
        }
    }

    /// <summary>As <see cref="SetDepth"/>, with a depth for each corner drawn from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void SetRandomDepth(float min, float max, Camera mainCamera, RandomSource random)
    {
        for (var k = 0; k < corners.Count; k++)
        {
            corners[k] = AtDepth(corners[k], random.Range(min, max), mainCamera);
        }
    }

    private static Vector3 AtDepth(Vector3 corner, float depth, Camera camera)
    {
        var screen = camera.WorldToScreen(corner);
        return camera.ScreenToWorld(screen with { Z = depth });
    }

    private Vector3 Extreme(Func<Vector3, Vector3, bool> beats)
    {
        var best = corners[0];
        for (var k = 1; k < corners.Count; k++)
        {
            if (beats(corners[k], best))
            {
                best = corners[k];
            }
        }
        return best;
    }
}

using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// A tile that morphs from its start corners and colour to those of a target record as a progress
/// value runs from 0 to 1. It can take its upper corners from a linked neighbour, be squashed
/// towards its diagonals, and be sent to die (shrink to its centre while fading out).
/// </summary>
public class MenuTile : BasicTile
{
    private static readonly Color32 DeadColor = new(255, 255, 255, 0);

    /// <summary>The output buffer of the morph, overwritten by every <see cref="GetVertices(float)"/>.</summary>
    protected List<Vector3> currentCorners = [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero];

    /// <summary>The target record, held by reference: it belongs to a layout, or to the tile itself.</summary>
    protected MenuTileViewData? tileData;

    /// <summary>The output buffer of <see cref="GetColors(float)"/>.</summary>
    protected List<Color32> currentColors;

    protected Color32 targetColor;

    /// <summary>The progress the tile was last drawn with, as passed (not clamped).</summary>
    public float previousT = 1f;

    public MenuTile? linkToRight;
    public MenuTile? linkToLeft;
    public MenuTile? linkToBackLeft;
    public MenuTile? linkToBackRight;

    public int row;

    public int column;

    public bool destroyTarget;

    public float scaleX = 1f;

    public float scaleY = 1f;

    public MenuTile(List<Vector3> corners, Color32 vertexColor)
        : base(corners, vertexColor)
    {
        targetColor = vertexColor;
        currentColors = [vertexColor, vertexColor, vertexColor, vertexColor];
        tileData = new MenuTileViewData { corners = [.. corners] };
    }

    /// <summary>The mean of the corners as last drawn, without links and squash.</summary>
    public override Vector3 Center => (GetCorner(0) + GetCorner(1) + GetCorner(2) + GetCorner(3)) * 0.25f;

    /// <summary>The corner as last drawn, without links and squash. The index must be 0..3.</summary>
    public override Vector3 GetCorner(int corner) =>
        tileData is null
            ? orginalCorners[corner]
            : TileMath.Lerp(orginalCorners[corner], tileData.corners[corner], TileMath.Clamp01(previousT));

    /// <summary>Starts a new colour blend from the colour last shown.</summary>
    public override void SetColor(Color32 targetColor)
    {
        color = TileMath.Blend(color, this.targetColor, TileMath.Clamp01(previousT));
        this.targetColor = targetColor;
    }

    /// <summary>
    /// The corners at progress <paramref name="t"/> (clamped to 0..1), written into the tile's own
    /// buffer, which is returned; <paramref name="t"/> is recorded as <see cref="previousT"/>.
    /// </summary>
    public List<Vector3> GetVertices(float t)
    {
        if (tileData is null)
        {
            return orginalCorners;
        }
        previousT = t;

        var target = tileData.corners;
        var up = target[UPCORNER];
        var down = target[DOWNCORNER];
        var left = target[LEFTHCORNER];
        var right = target[RIGHTCORNER];
        // The right link is built from the record, not on top of the left link: it wins when both are set.
        if (linkToRight is not null)
        {
            up = linkToRight.GetCorner(LEFTHCORNER);
            right = linkToRight.GetCorner(DOWNCORNER);
        }
        else if (linkToLeft is not null)
        {
            up = linkToLeft.GetCorner(RIGHTCORNER);
            left = linkToLeft.GetCorner(DOWNCORNER);
        }

        var s = TileMath.Clamp01(t);
        up = TileMath.Lerp(orginalCorners[UPCORNER], up, s);
        down = TileMath.Lerp(orginalCorners[DOWNCORNER], down, s);
        left = TileMath.Lerp(orginalCorners[LEFTHCORNER], left, s);
        right = TileMath.Lerp(orginalCorners[RIGHTCORNER], right, s);

        if (scaleX != 1f || scaleY != 1f)
        {
            var kx = MathF.Min(MathF.Abs(scaleX), 1f);
            var m = (up + down) * 0.5f;
            left = TileMath.Lerp(m, left, kx);
            right = TileMath.Lerp(m, right, kx);
            var ky = MathF.Min(MathF.Abs(scaleY), 1f);
            var n = (right + left) * 0.5f;
            up = TileMath.Lerp(n, up, ky);
            down = TileMath.Lerp(n, down, ky);
        }

        currentCorners[UPCORNER] = up;
        currentCorners[DOWNCORNER] = down;
        currentCorners[LEFTHCORNER] = left;
        currentCorners[RIGHTCORNER] = right;
        return currentCorners;
    }

    /// <summary>The four vertex colours at progress <paramref name="t"/>, written into the tile's own buffer.</summary>
    public List<Color32> GetColors(float t)
    {
        if (currentColors is null || currentColors.Count < 4)
        {
            currentColors = [color, color, color, color];
        }
        var blended = TileMath.Blend(color, targetColor, TileMath.Clamp01(t));
        for (var k = 0; k < 4; k++)
        {
            currentColors[k] = blended;
        }
        return currentColors;
    }

    /// <summary>Starts a morph from where the tile was last drawn, in place and colour, towards <paramref name="newTileData"/>.</summary>
    public void NewTargetTile(MenuTileViewData newTileData)
    {
        SetColor(TileMath.ToColor32(newTileData.color));
        StartFromLastDrawn();
        tileData = newTileData;
        previousT = 0f;
    }

    /// <summary>Starts a morph in which the tile shrinks to its centre and fades to transparent white.</summary>
    public void NewTargetDestroy()
    {
        destroyTarget = true;
        color = TileMath.Blend(color, targetColor, TileMath.Clamp01(previousT));
        StartFromLastDrawn();
        targetColor = DeadColor;
        var centre = base.Center;
        tileData = new MenuTileViewData { corners = [centre, centre, centre, centre] };
        previousT = 0f;
    }

    /// <summary>A new tile that starts where this one starts and shares its target; links are not copied.</summary>
    public MenuTile GetCopy() =>
        new(orginalCorners, color)
        {
            previousT = previousT,
            row = row,
            column = column,
            tileData = tileData,
            targetColor = targetColor,
            currentColors = [.. currentColors],
        };

    /// <summary>Makes the corners the links give at the end of the morph the target record's own, and clears the links.</summary>
    public void RemoveLinksAndSetLinkPointsAsCurrent()
    {
        var linked = GetVertices(1f);
        if (tileData is not null)
        {
            tileData.corners = [.. linked];
        }
        linkToRight = null;
        linkToLeft = null;
        linkToBackLeft = null;
        linkToBackRight = null;
    }

    private void StartFromLastDrawn()
    {
        if (orginalCorners is null || orginalCorners.Count < 4)
        {
            orginalCorners = [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero];
        }
        orginalCorners = [GetCorner(0), GetCorner(1), GetCorner(2), GetCorner(3)];
    }
}

using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.CurveEditor;

/// <summary>
/// A pen test, on a camera: while the pointer is held over the drawing surface (layer 9), the pen
/// stands under the pointer, 10 units in front of the main camera.
/// </summary>
public sealed class Carve : Component
{
    /// <summary>The layer of the drawing surface the pen follows.</summary>
    public const int DrawingLayer = 9;

    private const int drawingLayerMask = 1 << DrawingLayer;
    private const float penDepth = 10;

    /// <summary>The pen that follows the pointer.</summary>
    public SceneObject? pen;

    private Vector3 mousePos;

    protected override void Start() => Time.TargetFrameRate = 60;

    protected override void Update()
    {
        if (!Input.PointerHeld)
        {
            return;
        }
        var camera = GetComponent<Camera>()!;
        if (Raycast(camera.ScreenPointToRay(Input.PointerPosition), layerMask: drawingLayerMask) is null)
        {
            return;
        }
        mousePos = new Vector3(Input.PointerPosition, penDepth);
        pen!.Transform.Position = MainCamera!.ScreenToWorld(mousePos);
    }
}

using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>
/// A screen whose buttons are objects in layer 8, told apart by name. On a frame in which the
/// primary pointer goes down, the ray through it from the screen's camera picks the nearest
/// collider of that layer, and the first entry of the screen's table whose name equals the hit
/// object's name, exactly and case-sensitively, runs. A miss or an unknown name does nothing.
/// </summary>
public abstract class PickingMenu : Component
{
    public const int ButtonLayer = 8;

    public const int ButtonLayerMask = 1 << ButtonLayer;

    protected void Pick(Camera? camera, IReadOnlyList<(string Name, Action Action)> table)
    {
        if (!Input.PointerDown || camera is null)
        {
            return;
        }
        if (Raycast(camera.ScreenPointToRay(Input.PointerPosition), layerMask: ButtonLayerMask) is not { } hit)
        {
            return;
        }
        foreach (var (name, action) in table)
        {
            if (string.Equals(name, hit.Object.Name, StringComparison.Ordinal))
            {
                action();
                return;
            }
        }
    }
}

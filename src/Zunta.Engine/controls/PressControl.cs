namespace Zunta.Engine;

/// <summary>
/// A control on an object with a collider: when the primary pointer goes down on the object and
/// comes up on it again, the handlers the scene bound are called, in the order bound. "On the
/// object" means the nearest hit of the ray through the pointer, cast by the camera that draws the
/// object's layer against that camera's layers, is the object or one of its descendants.
/// </summary>
public sealed class PressControl : Component
{
    private readonly List<Action> handlers = [];
    private bool armed;

    public void Bind(Action handler) => handlers.Add(handler);

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            armed = IsUnderPointer();
        }
        if (!Input.PointerUp)
        {
            return;
        }
        var pressed = armed && IsUnderPointer();
        armed = false;
        if (pressed)
        {
            foreach (var handler in handlers)
            {
                CallbackGuard.Run(handler, static h => h(), CallbackKind.PressHandler, this);
            }
        }
    }

    private bool IsUnderPointer()
    {
        if (Object.Scene.CameraDrawing(Object.Layer) is not { } camera)
        {
            return false;
        }
        var hit = Raycast(camera.ScreenPointToRay(Input.PointerPosition), layerMask: camera.CullingMask);
        for (var o = hit?.Object; o is not null; o = o.Parent)
        {
            if (o == Object)
            {
                return true;
            }
        }
        return false;
    }
}

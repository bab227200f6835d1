using Zunta.Engine;

namespace Zunta.Game.Selection;

/// <summary>
/// Keeps a screen's layout whole in the view of the orthographic camera on its object, whatever
/// the window's shape: the view is at least <see cref="layoutHalfHeight"/> high and, on narrower
/// windows, grows until it is at least <see cref="layoutHalfWidth"/> wide (both measured from the middle).
/// </summary>
public sealed class FitLayoutInView : Component
{
    public float layoutHalfWidth = 8;
    public float layoutHalfHeight = 5;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize = Math.Max(layoutHalfHeight, layoutHalfWidth / camera.Aspect);
        }
    }
}

namespace Zunta.Engine;

/// <summary>
/// Keeps a layout whole in the view of the orthographic camera on its object, whatever the
/// window's shape: the view is at least <see cref="LayoutHalfHeight"/> high and, on narrower
/// windows, grows until it is at least <see cref="LayoutHalfWidth"/> wide (both measured from the
/// middle). It fits again every frame, so a resized window is followed at once.
/// </summary>
public sealed class FitLayoutInView : Component
{
    public float LayoutHalfWidth { get; set; } = 8;

    public float LayoutHalfHeight { get; set; } = 5;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    /// <summary>The half height of the view that keeps the layout whole through this camera.</summary>
    public float FittedHalfHeight(Camera camera) => Math.Max(LayoutHalfHeight, LayoutHalfWidth / camera.Aspect);

    private void Fit()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize = FittedHalfHeight(camera);
        }
    }
}

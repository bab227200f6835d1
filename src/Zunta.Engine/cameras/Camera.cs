using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// A view of the scene: orthographic (half the view's height in world units) or perspective
/// (vertical field of view), drawn over the whole screen in <see cref="Depth"/> order. It looks
/// along its object's forward axis (+z). Screen points are pixels with the origin at the top left;
/// viewport points are fractions 0..1 with the origin at the bottom left; in both, z is the
/// distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private const float DegreesToRadians = MathF.PI / 180f;

    public bool Orthographic { get; set => Looks.Set(ref field, value); } = true;

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthographicSize { get; set => Looks.Set(ref field, value); } = 5;

    /// <summary>The vertical field of view of the perspective view, in degrees.</summary>
    public float FieldOfView { get; set => Looks.Set(ref field, value); } = 60;

    public float NearClip { get; set => Looks.Set(ref field, value); } = 0.3f;

    public float FarClip { get; set => Looks.Set(ref field, value); } = 1000;

    /// <summary>Cameras draw in ascending depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set => Looks.Set(ref field, value); }

    /// <summary>The layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set => Looks.Set(ref field, value); } = Physics.AllLayers;

    /// <summary>The colour the view is cleared with before drawing, or none to draw over what is there.</summary>
    public Color? ClearColor { get; set => Looks.Set(ref field, value); } = new Color(0.19f, 0.3f, 0.47f, 1);

    public float Aspect => (float)Screen.Width / Screen.Height;

    public bool Draws(int layer) => Physics.InMask(layer, CullingMask);

    /// <summary>World to camera space: x right, y up, z forward, in world units.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(cameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// Camera space to clip space (row vectors): x and y of -1..1 across the view with y up, and
    /// depth -1 at the near plane to 1 at the far plane after the division by w.
    /// </summary>
    public Matrix4x4 Projection
    {
        get
        {
            var (n, f) = (NearClip, FarClip);
            if (Orthographic)
            {
                return new Matrix4x4(
                    1 / (OrthographicSize * Aspect), 0, 0, 0,
                    0, 1 / OrthographicSize, 0, 0,
                    0, 0, 2 / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var t = MathF.Tan(FieldOfView * DegreesToRadians / 2);
            return new Matrix4x4(
                1 / (t * Aspect), 0, 0, 0,
                0, 1 / t, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2 * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 WorldToClip => WorldToCamera * Projection;

    public Vector3 WorldToViewport(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCamera);
        var (halfWidth, halfHeight) = HalfExtentAt(c.Z);
        return new Vector3(0.5f + c.X / (2 * halfWidth), 0.5f + c.Y / (2 * halfHeight), c.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentAt(viewport.Z);
        var c = new Vector3((viewport.X - 0.5f) * 2 * halfWidth, (viewport.Y - 0.5f) * 2 * halfHeight, viewport.Z);
        return CameraToWorld(c);
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Vector3 ScreenToViewport(Vector3 screen) =>
        new(screen.X / Screen.Width, 1 - screen.Y / Screen.Height, screen.Z);

    public Vector3 ViewportToScreen(Vector3 viewport) =>
        new(viewport.X * Screen.Width, (1 - viewport.Y) * Screen.Height, viewport.Z);

    /// <summary>The ray from the near plane through a screen point, into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewport(new Vector3(screen, 0));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorld(new Vector3(viewport, NearClip));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    private (float HalfWidth, float HalfHeight) HalfExtentAt(float distance)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * DegreesToRadians / 2) * distance;
        return (halfHeight * Aspect, halfHeight);
    }

    private Vector3 CameraToWorld(Vector3 cameraSpace) => Transform.Position + Vector3.Transform(cameraSpace, Transform.Rotation);
}

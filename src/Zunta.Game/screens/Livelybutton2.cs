using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>
/// Drifts the object around its parent's origin on an ellipse whose half-axes are
/// <see cref="scalemultiplier"/> times its own local scale in x and y, once every 4π seconds of
/// game time; its local z stays as it is.
/// </summary>
public sealed class Livelybutton2 : Component
{
    /// <summary>Amplitude factor of the drift.</summary>
    public float scalemultiplier = 1;

    protected override void Update()
    {
        var t = Time.GameTime;
        var scale = Transform.LocalScale;
        Transform.LocalPosition = new Vector3(
            scalemultiplier * MathF.Sin(0.5f * t) * scale.X,
            scalemultiplier * MathF.Sin(0.5f * t + 5) * scale.Y,
            Transform.LocalPosition.Z);
    }
}

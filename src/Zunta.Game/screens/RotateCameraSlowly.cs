using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>Turns the object about the world's vertical axis by <see cref="rotateSpeed"/> degrees per second of frame time.</summary>
public sealed class RotateCameraSlowly : Component
{
    /// <summary>Degrees per second; set in the scene.</summary>
    public float rotateSpeed;

    protected override void Update() => Transform.RotateWorld(new Vector3(0, rotateSpeed * Time.DeltaTime, 0));
}

using System.Numerics;
using Zunta.Engine;

namespace Zunta.Desktop.Demo;

/// <summary>Turns its object about the world's vertical axis.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; }

    protected override void Update() => Transform.RotateWorld(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}

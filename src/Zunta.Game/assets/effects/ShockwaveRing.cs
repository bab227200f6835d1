using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Assets.Effects;

/// <summary>
/// Grows its object from <see cref="StartScale"/> to <see cref="EndScale"/> over
/// <see cref="Duration"/> seconds, fast at first and slowing down, while its renderer fades out;
/// it starts after <see cref="Delay"/> seconds and is hidden before and after.
/// </summary>
public sealed class ShockwaveRing : Component
{
    private float age;

    public float Delay { get; set; }

    public float Duration { get; set; } = 0.6f;

    public float StartScale { get; set; } = 0.2f;

    public float EndScale { get; set; } = 4;

    protected override void Start() => Apply();

    protected override void Update()
    {
        age += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (GetComponent<Renderer>() is not { } renderer)
        {
            return;
        }
        var share = (age - Delay) / Duration;
        renderer.Enabled = share is >= 0 and < 1;
        if (!renderer.Enabled)
        {
            return;
        }
        var eased = 1 - (1 - share) * (1 - share) * (1 - share);
        Transform.LocalScale = Vector3.One * (StartScale + (EndScale - StartScale) * eased);
        renderer.Material.Color = renderer.Material.Color with { A = 1 - share * share };
    }
}

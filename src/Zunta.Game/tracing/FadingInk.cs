using Zunta.Engine;

namespace Zunta.Game.Tracing;

/// <summary>
/// The ink of a failed attempt: it stays where the finger drew it, fades out over
/// <see cref="Seconds"/> so the child sees what went astray, and then leaves the scene.
/// </summary>
public sealed class FadingInk : Component
{
    public const float Seconds = 0.5f;

    protected override void Start()
    {
        Object.FadeAlpha(0, Seconds);
        Invoke(nameof(Vanish), Seconds);
    }

    private void Vanish() => Destroy(Object);
}

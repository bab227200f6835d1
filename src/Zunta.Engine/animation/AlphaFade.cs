namespace Zunta.Engine;

/// <summary>
/// A running fade of the alpha of everything its object and its descendants draw: text label
/// colours and the main colour of the other renderers' materials (see <see cref="Tweens.FadeAlpha"/>).
/// The starting alphas are taken in the fade's first frame; a new fade replaces a running one
/// and starts from where that one got to.
/// </summary>
public sealed class AlphaFade : Component
{
    private readonly List<(Renderer Renderer, float From)> targets = [];
    private float alpha;
    private float duration;
    private float elapsed;
    private bool begun;

    public bool IsRunning { get; private set; }

    internal void Begin(float targetAlpha, float fadeDuration)
    {
        alpha = targetAlpha;
        duration = fadeDuration;
        elapsed = 0;
        begun = false;
        IsRunning = true;
    }

    protected override void Update()
    {
        if (!IsRunning)
        {
            return;
        }
        if (!begun)
        {
            targets.Clear();
            targets.AddRange(Object.GetComponentsInChildren<Renderer>(includeInactive: true).Where(r => r is not ParticleEmitter).Select(r => (r, AlphaOf(r))));
            begun = true;
        }
        elapsed += Time.DeltaTime;
        var share = duration <= 0 ? 1 : Math.Clamp(elapsed / duration, 0, 1);
        foreach (var (renderer, from) in targets)
        {
            if (!renderer.IsDestroyed)
            {
                SetAlpha(renderer, from + (alpha - from) * share);
            }
        }
        IsRunning = share < 1;
    }

    private static float AlphaOf(Renderer renderer) => renderer is TextLabel label ? label.Color.A : renderer.Material.Color.A;

    private static void SetAlpha(Renderer renderer, float value)
    {
        if (renderer is TextLabel label)
        {
            label.Color = label.Color with { A = value };
        }
        else
        {
            renderer.Material.Color = renderer.Material.Color with { A = value };
        }
    }
}

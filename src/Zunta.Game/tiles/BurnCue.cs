using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>Fades a visualator's "_Burn" to <see cref="targetAmount"/> once, <see cref="delay"/> seconds after its scene starts.</summary>
public class BurnCue : Component
{
    public MenuTileVisualator? visualator;

    public float delay;

    public float duration = 1f;

    public float targetAmount;

    protected override void Start() => Invoke(nameof(Burn), delay);

    private void Burn() => visualator?.Fade(duration, targetAmount);
}

using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tracing;

/// <summary>
/// The "start here" cue on a child of the start marker: its renderer shows, slowly swelling and
/// shrinking, whenever no stroke attempt is in progress, so after a failed attempt the place to
/// begin again stands out although the marker's own face is off. While the finger draws it hides.
/// </summary>
public sealed class StartCue : Component
{
    /// <summary>Seconds of one swell and shrink: slow enough to stay calm.</summary>
    public float Period { get; set; } = 1.6f;

    /// <summary>How much larger than its own size the cue grows at the top of a swell.</summary>
    public float Swell { get; set; } = 0.12f;

    protected override void Start() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        var shown = Manager() is not { drawingRightPath: true };
        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.Enabled = shown;
        }
        var phase = (1 - MathF.Cos(2 * MathF.PI * Time.GameTime / Period)) / 2;
        var size = 1 + Swell * phase;
        // Only across the face: the local y axis is the depth that keeps the cue under the outline.
        Transform.LocalScale = new Vector3(size, 1, size);
    }

    private GameManager? Manager()
    {
        for (var holder = Object.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.GetComponent<GameManager>() is { } manager)
            {
                return manager;
            }
        }
        return null;
    }
}

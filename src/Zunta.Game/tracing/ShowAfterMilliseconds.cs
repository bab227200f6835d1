using Zunta.Engine;

namespace Zunta.Game.Tracing;

/// <summary>Hides the first renderer of its object and shows it again after a delay: the reveal of a hit ball.</summary>
public sealed class ShowAfterMilliseconds : Component
{
    /// <summary>Hides the renderer now and shows it after <paramref name="time"/> seconds of game time, in place of any reveal still pending.</summary>
    public void ShowAfterSeconds(float time)
    {
        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
        CancelInvoke(nameof(ShowMe));
        Invoke(nameof(ShowMe), time);
    }

    public void ShowMe()
    {
        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.Enabled = true;
        }
    }
}

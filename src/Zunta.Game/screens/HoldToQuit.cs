using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>
/// Quitting from the start screen by the keyboard: Escape pressed here and held for
/// <see cref="HoldSeconds"/> closes the game. While it is held <see cref="sign"/> shows, its
/// <see cref="bar"/> filling from left to right, so nobody is surprised; letting go earlier hides
/// it again. A key still held from the screen before does not count.
/// </summary>
public sealed class HoldToQuit : Component
{
    public const float HoldSeconds = 1;

    /// <summary>What shows while Escape is held, hidden otherwise; set in the scene.</summary>
    public SceneObject? sign;

    /// <summary>The part of the sign that fills: its local x scale runs from 0 to 1; set in the scene.</summary>
    public Transform? bar;

    /// <summary>Seconds Escape has been held since it went down on this screen; below zero while it is not held.</summary>
    private float held = -1;

    protected override void Start() => Show();

    protected override void Update()
    {
        if (Input.KeyWentDown(Key.Escape))
        {
            held = 0;
        }
        else if (held >= 0 && Input.IsKeyHeld(Key.Escape))
        {
            held += Time.DeltaTime;
        }
        else
        {
            held = -1;
        }
        Show();
        if (held >= HoldSeconds)
        {
            Quit();
        }
    }

    private void Show()
    {
        sign?.SetActive(held >= 0);
        if (bar is not null)
        {
            bar.LocalScale = new Vector3(Math.Clamp(held / HoldSeconds, 0, 1), 1, 1);
        }
    }
}

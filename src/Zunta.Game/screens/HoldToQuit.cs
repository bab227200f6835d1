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

    private readonly HoldTimer hold = new(HoldSeconds);

    protected override void Start() => Show();

    protected override void Update()
    {
        hold.Step(Input.KeyWentDown(Key.Escape), Input.IsKeyHeld(Key.Escape), Time.DeltaTime);
        Show();
        if (hold.Done)
        {
            Quit();
        }
    }

    private void Show()
    {
        sign?.SetActive(hold.Holding);
        if (bar is not null)
        {
            bar.LocalScale = new Vector3(hold.Share, 1, 1);
        }
    }
}

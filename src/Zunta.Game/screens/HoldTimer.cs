namespace Zunta.Game.Screens;

/// <summary>
/// Counts a hold that must last a given number of seconds: it begins when the press goes down, grows
/// while the press stays, and is gone as soon as it is let go. A press already held before it went
/// down here does not count.
/// </summary>
public sealed class HoldTimer(float seconds)
{
    /// <summary>Seconds held since the press went down; below zero while nothing is held.</summary>
    private float heldFor = -1;

    public bool Holding => heldFor >= 0;

    /// <summary>How much of the hold has been made, 0 to 1; 0 while nothing is held.</summary>
    public float Share => Math.Clamp(heldFor / seconds, 0, 1);

    public bool Done => heldFor >= seconds;

    /// <summary>Counts one frame of <paramref name="deltaTime"/> seconds, given whether the press went down in it and whether it is held.</summary>
    public void Step(bool wentDown, bool held, float deltaTime) =>
        heldFor = wentDown ? 0 : Holding && held ? heldFor + deltaTime : -1;

    public void Reset() => heldFor = -1;
}

using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Screens;

/// <summary>
/// The hidden debug switch on the maker's logo of the info screen. Presses are counted from the
/// moment the screen loads; every press whose number is a multiple of <see cref="PressCount"/>
/// stores the flag "plokdebug" as on, every other press stores it as off. While the stored flag is
/// non-zero, a line along the top of the screen says how to switch it off.
/// </summary>
public sealed class PlokInfoButton : Component
{
    public const int PressCount = 5;

    public const string OverlayText = "TESTI PÄÄLLÄ - SULJE PAINAMALLA DURAROZO LOGOA INFOSSA";

    /// <summary>The point of the info screen's layout over which the overlay stands.</summary>
    private static readonly Vector3 overlayAnchor = new(2, 5, 0);

    private int count;

    /// <summary>The handler of the press control on the maker's logo.</summary>
    public void AddCounter()
    {
        count++;
        if (count % PressCount == 0)
        {
            Preferences.SetInt(DebugOverlay.Key, 1);
            Log.Info("Go debug");
        }
        else
        {
            Preferences.SetInt(DebugOverlay.Key, 0);
            Log.Info("No debug");
        }
    }

    protected override void OnDebugGui()
    {
        if (DebugOverlay.IsOn(Preferences) && MainCamera is { } camera)
        {
            // Along the top edge, between the title and the version, clear of the body text and the links.
            var middle = camera.WorldToScreen(overlayAnchor).X;
            DebugOverlay.Draw(DebugGui, DebugOverlay.Centred(Screen, DebugOverlay.Size(DebugGui, OverlayText), middle, DebugOverlay.Margin), OverlayText);
        }
    }
}

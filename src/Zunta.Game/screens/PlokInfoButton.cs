using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>
/// The hidden debug switch on the maker's logo of the info screen. Presses are counted from the
/// moment the screen loads; every press whose number is a multiple of <see cref="PressCount"/>
/// stores the flag "plokdebug" as on, every other press stores it as off. While the stored flag is
/// non-zero, a line across the middle of the screen says how to switch it off.
/// </summary>
public sealed class PlokInfoButton : Component
{
    public const string DebugKey = "plokdebug";

    public const int PressCount = 5;

    public const string OverlayText = "TESTI PÄÄLLÄ - SULJE PAINAMALLA DURAROZO LOGOA INFOSSA";

    /// <summary>The first lines of the debug overlays of the letter selection and the tracing game.</summary>
    public const string DebugHeader = "TESTI PÄÄLLÄ\nSULJE PAINAMALLA DURAROZO LOGOA INFOSSA\n";

    private int count;

    /// <summary>Where the debug overlays stand: a band across the middle of the screen.</summary>
    public static Rect OverlayArea(Screen screen) => new(10, screen.Height * 0.5f - 100, screen.Width, 400);

    /// <summary>Whether the stored flag is on.</summary>
    public static bool IsOn(IPreferenceStore preferences) => preferences.GetInt(DebugKey, 0) != 0;

    /// <summary>The handler of the press control on the maker's logo.</summary>
    public void AddCounter()
    {
        count++;
        if (count % PressCount == 0)
        {
            Preferences.SetInt(DebugKey, 1);
            Log.Info("Go debug");
        }
        else
        {
            Preferences.SetInt(DebugKey, 0);
            Log.Info("No debug");
        }
    }

    protected override void OnDebugGui()
    {
        if (IsOn(Preferences))
        {
            DebugGui.Label(OverlayArea(Screen), OverlayText);
        }
    }
}

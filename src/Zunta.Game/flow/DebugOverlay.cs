using Zunta.Engine;

namespace Zunta.Game.Flow;

/// <summary>
/// What the debug overlays of the info screen, the letter selection and the tracing game share:
/// the stored flag that switches them on, the lines they start with and where they stand.
/// </summary>
public static class DebugOverlay
{
    /// <summary>The preference key of the debug flag; a non-zero value switches the overlays on.</summary>
    public const string Key = "plokdebug";

    /// <summary>The first lines of the debug overlays of the letter selection and the tracing game.</summary>
    public const string Header = "TESTI PÄÄLLÄ\nSULJE PAINAMALLA DURAROZO LOGOA INFOSSA\n";

    /// <summary>Where the debug overlays stand: a band across the middle of the screen.</summary>
    public static Rect Area(Screen screen) => new(10, screen.Height * 0.5f - 100, screen.Width, 400);

    /// <summary>Whether the stored flag is on.</summary>
    public static bool IsOn(IPreferenceStore preferences) => preferences.GetInt(Key, 0) != 0;
}

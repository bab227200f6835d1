using Zunta.Engine;

namespace Zunta.Game.LetterData;

/// <summary>
/// What a parent chooses on the settings screen: the sound effects (clicks and the reward's chime),
/// the drawing sound, the spoken letter names, the demonstrations of the strokes with the help after
/// misses, and the strictness of the path check. Kept in the preferences under keys of their own;
/// a missing key is the default: everything on, normal strictness.
/// </summary>
public sealed record ParentChoices(bool SoundEffects, bool DrawingSound, bool Speech, bool Demonstrations, Strictness Strictness)
{
    public const string SoundEffectsKey = "aaniefektit";
    public const string DrawingSoundKey = "piirtoaani";
    public const string SpeechKey = "puhe";
    public const string DemonstrationsKey = "naytot";
    public const string StrictnessKey = "tarkkuus";

    /// <summary>How a switch is stored: 1 on, 0 off; a missing switch is on.</summary>
    private const int On = 1, Off = 0;

    public static ParentChoices Defaults { get; } = new(true, true, true, true, Strictness.Normal);

    /// <summary>
    /// The choices under which the game plays as it did before any of them existed: its own sounds
    /// on, and no speech, no demonstrations, no help, the path check as it is.
    /// </summary>
    public static ParentChoices NoExtras { get; } = new(true, true, false, false, Strictness.Normal);

    /// <summary>How much farther (or nearer) every reach of the path check lies.</summary>
    public float ToleranceScale => Strictness switch
    {
        Strictness.Gentle => 1.3f,
        Strictness.Strict => 0.8f,
        _ => 1,
    };

    /// <summary>The stored choices; a value that is no choice (such as strictness 7) counts as missing.</summary>
    public static ParentChoices Read(IPreferenceStore preferences)
    {
        var strictness = preferences.GetInt(StrictnessKey, (int)Strictness.Normal);
        return new(
            IsOn(preferences, SoundEffectsKey),
            IsOn(preferences, DrawingSoundKey),
            IsOn(preferences, SpeechKey),
            IsOn(preferences, DemonstrationsKey),
            Enum.IsDefined((Strictness)strictness) ? (Strictness)strictness : Strictness.Normal);
    }

    /// <summary>Stores the choices; only a key whose value changes is written, so one toggle is one write of the file and a default stays unwritten.</summary>
    public void Write(IPreferenceStore preferences)
    {
        Store(preferences, SoundEffectsKey, SoundEffects ? On : Off, On);
        Store(preferences, DrawingSoundKey, DrawingSound ? On : Off, On);
        Store(preferences, SpeechKey, Speech ? On : Off, On);
        Store(preferences, DemonstrationsKey, Demonstrations ? On : Off, On);
        Store(preferences, StrictnessKey, (int)Strictness, (int)Strictness.Normal);
    }

    /// <summary>Writes the value unless the key already reads as it, <paramref name="missing"/> standing for a key not stored.</summary>
    private static void Store(IPreferenceStore preferences, string key, int value, int missing)
    {
        if (preferences.GetInt(key, missing) != value)
        {
            preferences.SetInt(key, value);
        }
    }

    private static bool IsOn(IPreferenceStore preferences, string key) => preferences.GetInt(key, On) != Off;
}

namespace Zunta.Game.Assets.Speech;

/// <summary>
/// The Finnish name of every character as teachers say it, and the clip it is spoken from. A small
/// letter has its capital's name and clip; the clips are named in ASCII so that no two differ only
/// in letter case.
/// </summary>
public static class LetterNames
{
    /// <summary>Clip name and spoken name of each capital and digit, in the order of the alphabet, then 1 to 9 and 0.</summary>
    public static readonly IReadOnlyList<(string Character, string Clip, string Spoken)> Entries =
    [
        ("A", "a", "aa"), ("B", "b", "bee"), ("C", "c", "see"), ("D", "d", "dee"), ("E", "e", "ee"),
        ("F", "f", "äf"), ("G", "g", "gee"), ("H", "h", "hoo"), ("I", "i", "ii"), ("J", "j", "jii"),
        ("K", "k", "koo"), ("L", "l", "äl"), ("M", "m", "äm"), ("N", "n", "än"), ("O", "o", "oo"),
        ("P", "p", "pee"), ("Q", "q", "kuu"), ("R", "r", "är"), ("S", "s", "äs"), ("T", "t", "tee"),
        ("U", "u", "uu"), ("V", "v", "vee"), ("W", "w", "kaksois-vee"), ("X", "x", "äks"), ("Y", "y", "yy"),
        ("Z", "z", "tset"), ("Å", "ao", "ruotsalainen oo"), ("Ä", "ae", "ää"), ("Ö", "oe", "öö"),
        ("1", "1", "yksi"), ("2", "2", "kaksi"), ("3", "3", "kolme"), ("4", "4", "neljä"), ("5", "5", "viisi"),
        ("6", "6", "kuusi"), ("7", "7", "seitsemän"), ("8", "8", "kahdeksan"), ("9", "9", "yhdeksän"), ("0", "0", "nolla"),
    ];

    private static readonly Dictionary<string, string> clipOf = Entries.ToDictionary(entry => entry.Character, entry => entry.Clip);

    /// <summary>The clip name of a character, small or capital, or none for a character without a name.</summary>
    public static string? ClipOf(string character) => clipOf.GetValueOrDefault(character.ToUpperInvariant());
}

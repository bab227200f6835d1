using Zunta.Game.LetterData;

namespace Zunta.Game.Tracing;

/// <summary>
/// A practice run started without the letter selection, as teachers and tests start it from the
/// command line: the characters, the letter model, the letter sizes and the repetitions.
/// </summary>
public static class PracticeRun
{
    /// <summary>
    /// Makes the shared settings if there are none, chooses the letter model and builds the
    /// practice queue. Returns what is wrong with the request, or none when the run is ready.
    /// </summary>
    /// <param name="sizes">"caps", "small" or "both".</param>
    public static string? Start(IReadOnlyList<string> characters, bool model2016, string sizes, int times)
    {
        var type = sizes switch
        {
            "caps" => PracticeType.CAPSONLY,
            "small" => PracticeType.SMALLONLY,
            "both" => PracticeType.BOTHSMALLANDCAPS,
            _ => (PracticeType?)null,
        };
        if (type is null)
        {
            return $"--sizes: expected caps, small or both, got '{sizes}'";
        }
        var settings = GameSettings.activeSettings ??= new GameSettings();
        if (characters.FirstOrDefault(c => !settings.curvenames2016.ContainsKey(c)) is { } unknown)
        {
            return $"--select: '{unknown}' is not a character of the game; it has A-Z, Å, Ä, Ö, a-z, å, ä, ö and 0-9";
        }
        GameSettings.ops2016 = model2016;
        settings.practiceTimes = times;
        settings.SetSelectedCharacters([.. characters], type.Value);
        return null;
    }
}

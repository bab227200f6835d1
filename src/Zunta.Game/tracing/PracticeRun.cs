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
    /// practice queue. Returns the first of the characters that the game does not have, and then
    /// changes nothing, or none when the run is ready.
    /// </summary>
    public static string? Start(IReadOnlyList<string> characters, LetterModel model, PracticeType sizes, int times)
    {
        if (characters.FirstOrDefault(c => !LetterTables.Of(model).CurveNames.ContainsKey(c)) is { } unknown)
        {
            return unknown;
        }
        var settings = GameSettings.activeSettings ??= new GameSettings();
        GameSettings.letterModel = model;
        settings.practiceTimes = times;
        settings.SetSelectedCharacters([.. characters], sizes);
        return null;
    }
}

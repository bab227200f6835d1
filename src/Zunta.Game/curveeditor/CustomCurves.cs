using Zunta.Game.LetterData;

namespace Zunta.Game.CurveEditor;

/// <summary>
/// Plays the game with a curve text of the editor's format in place of a letter model's built-in
/// curves, once the text is found to hold a sound section for every curve of that model; other
/// sections may be anything.
/// </summary>
public static class CustomCurves
{
    /// <summary>
    /// Puts the text into the shared settings (made when there are none) as the model's curves, unless
    /// the game would meet a problem reading them: then the built-in curves stay. Returns those
    /// problems, none when the text is played.
    /// </summary>
    public static IReadOnlyList<string> Install(LetterModel model, string text)
    {
        var problems = CurveFileCheck.Of(text, model).ModelProblems;
        if (problems.Count > 0)
        {
            return problems;
        }
        var settings = GameSettings.activeSettings ??= new GameSettings();
        if (model == LetterModel.Ops2016)
        {
            settings.data2016 = text;
        }
        else
        {
            settings.data2004 = text;
        }
        return problems;
    }
}

using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.CurveEditor;

/// <summary>
/// Plays the game with a curve file of the editor's format in place of a letter model's built-in
/// curves, once the file is found to hold a sound section for every curve of that model; other
/// sections may be anything.
/// </summary>
public static class CustomCurves
{
    /// <summary>
    /// Reads the given files into the shared settings (made when there are none). A file that is not
    /// sound for its model is logged as a warning that names what is wrong, and the built-in curves
    /// stay. Returns a one-line message when a file cannot be read as UTF-8 text, else none.
    /// </summary>
    public static string? Install(string? curves2016, string? curves2004)
    {
        if (curves2016 is null && curves2004 is null)
        {
            return null;
        }
        var settings = GameSettings.activeSettings ??= new GameSettings();
        foreach (var (option, path, model) in new[] { ("--curves2016", curves2016, 2016), ("--curves2004", curves2004, 2004) })
        {
            if (path is null)
            {
                continue;
            }
            string text;
            try
            {
                text = CurveFileCheck.ReadFile(path);
            }
            catch (Exception failure) when (CurveFileCheck.ReadFailure(path, failure) is { } message)
            {
                return $"{option}: {message}";
            }
            var check = CurveFileCheck.Of(text, model);
            if (check.ModelProblems.Count > 0)
            {
                Log.Warning($"{option}: {path} is not used, the built-in {model} curves are: {string.Join("; ", check.ModelProblems)}");
                continue;
            }
            if (model == 2016)
            {
                settings.data2016 = text;
            }
            else
            {
                settings.data2004 = text;
            }
            Log.Info($"{option}: the {model} curves come from {path}");
        }
        return null;
    }
}

using Zunta.Engine;
using Zunta.Game.CurveEditor;
using Zunta.Game.LetterData;

namespace Zunta.Desktop.CommandLine;

/// <summary>--curves2016 FILE and --curves2004 FILE: the game plays that model's curves from the file.</summary>
public static class CurveFileOptions
{
    /// <summary>
    /// Reads each file given and plays its curves. A file whose curves the game could not read is
    /// logged as a warning that names what is wrong, and the built-in curves stay. Returns a one-line
    /// message when a file cannot be read as UTF-8 text, else none.
    /// </summary>
    public static string? Install(CommandLineOptions options)
    {
        foreach (var (option, path, model) in new[] { ("--curves2016", options.Curves2016, LetterModel.Ops2016), ("--curves2004", options.Curves2004, LetterModel.Ops2004) })
        {
            if (path is null)
            {
                continue;
            }
            if (CurveFileCheck.ReadFile(path, out var failure) is not { } text)
            {
                return $"{option}: {failure}";
            }
            var problems = CustomCurves.Install(model, text);
            if (problems.Count > 0)
            {
                Log.Warning($"{option}: {path} is not used, the built-in {(int)model} curves are: {string.Join("; ", problems)}");
            }
            else
            {
                Log.Info($"{option}: the {(int)model} curves come from {path}");
            }
        }
        return null;
    }
}

using Zunta.Game.CurveEditor;
using Zunta.Game.LetterData;

namespace Zunta.Desktop.CommandLine;

/// <summary>"curves check FILE": the check of a curve file for a letter model, and its exit status.</summary>
public static class CurvesCheckCommand
{
    /// <summary>
    /// Lists the file's sections and problems on <paramref name="output"/>; 0 when the file is sound,
    /// 2 when it has a problem or cannot be read (said in one line on <paramref name="error"/>).
    /// </summary>
    public static int Run(string path, LetterModel model, TextWriter output, TextWriter error)
    {
        if (CurveFileCheck.ReadFile(path, out var failure) is not { } text)
        {
            error.WriteLine("curves check: " + failure);
            return 2;
        }
        var check = CurveFileCheck.Of(text, model);
        foreach (var line in check.Report(path))
        {
            output.WriteLine(line);
        }
        return check.IsSound ? 0 : 2;
    }
}

using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.CurveEditor;

/// <summary>
/// What a reader of a curve text would meet: its sections with their point counts, and every
/// problem that would make a read fail or give the game a curve it cannot lay out (a name line
/// without a name, a point line with too few or bad numbers, a number with a comma, a point
/// outside the letter area or off the letter plane, a point count that is no chain of segments,
/// carriage returns), and the names of a letter model's curve-name table that are
/// missing or doubled.
/// </summary>
public sealed class CurveFileCheck
{
    /// <summary>How far from the origin a point of a stroke may lie, along x and along y: the letters lie within 8 units.</summary>
    public const float LetterAreaReach = 20;

    private CurveFileCheck(LetterModel model, IReadOnlyList<CurveSection> sections, IReadOnlyList<Problem> problems)
    {
        Model = model;
        Sections = sections;
        Problems = [.. problems.Select(problem => problem.Text)];
        ModelProblems = [.. problems.Where(problem => problem.MeetsTheGame).Select(problem => problem.Text)];
    }

    /// <summary>The letter model whose curves the text was checked for.</summary>
    public LetterModel Model { get; }

    /// <summary>Every section in text order.</summary>
    public IReadOnlyList<CurveSection> Sections { get; }

    /// <summary>One line per problem: those of single lines in text order, then point counts, then the model's missing and doubled names.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>The problems that the game would meet when it reads the model's curves from this text.</summary>
    public IReadOnlyList<string> ModelProblems { get; }

    public bool IsSound => Problems.Count == 0;

    /// <summary>The text's sections in text order, as a reader walks them.</summary>
    public static IReadOnlyList<CurveSection> SectionsOf(string text) => ReadSections(text, [], problems: null);

    /// <summary>Checks a curve text for a letter model.</summary>
    public static CurveFileCheck Of(string text, LetterModel model)
    {
        var names = LetterTables.Of(model).CurveNames.Values.SelectMany(list => list).ToList();
        var modelNames = names.ToHashSet();
        var problems = new List<Problem>();
        if (text.Contains('\r'))
        {
            problems.Add(new("the lines end with a carriage return before the line feed, so no name line matches its name", true));
        }
        var sections = ReadSections(text, modelNames, problems);
        foreach (var section in sections.Where(section => section.PointCount < 3 || section.PointCount % 2 == 0))
        {
            problems.Add(new(
                $"line {section.Line}: {Shown(section.Name)} has {Points(section.PointCount)}, but a curve is a chain of segments, 3, 5, 7 or more points",
                InModel(section.Name, modelNames)));
        }
        var missing = names.Where(name => !sections.Any(section => section.Name == name)).ToList();
        if (missing.Count > 0)
        {
            problems.Add(new($"missing for the {(int)model} model, {missing.Count} of {names.Count} curves: {string.Join(", ", missing)}", true));
        }
        foreach (var name in names)
        {
            var lines = sections.Where(section => section.Name == name).Select(section => section.Line).ToList();
            if (lines.Count > 1)
            {
                problems.Add(new($"{name} has {lines.Count} sections (lines {string.Join(", ", lines)}); a reader joins their points into one curve", true));
            }
        }
        return new CurveFileCheck(model, sections, problems);
    }

    /// <summary>
    /// The check as lines of text for the file at <paramref name="path"/>: each section with its
    /// point count and line, each problem, then whether the file is sound for the model.
    /// </summary>
    public IEnumerable<string> Report(string path)
    {
        foreach (var section in Sections)
        {
            yield return $"{Shown(section.Name)}\t{Points(section.PointCount)}\tline {section.Line}";
        }
        foreach (var problem in Problems)
        {
            yield return "problem: " + problem;
        }
        yield return IsSound
            ? $"{path}: sound for the {(int)Model} model, {Sections.Count} curves"
            : $"{path}: {Problems.Count} {(Problems.Count == 1 ? "problem" : "problems")} for the {(int)Model} model";
    }

    /// <summary>
    /// The whole file as UTF-8 text: a regular file of a bounded size. A file that cannot be read so
    /// gives no text and the one-line message of why in <paramref name="failure"/>.
    /// </summary>
    public static string? ReadFile(string path, out string? failure)
    {
        try
        {
            failure = null;
            return RegularFile.ReadAllText(path);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            failure = unreadable.Message;
            return null;
        }
    }

    /// <summary>The sections as a reader walks them; with a problem list, the problems of their lines go into it.</summary>
    private static List<CurveSection> ReadSections(string text, HashSet<string> modelNames, List<Problem>? problems)
    {
        var sections = new List<CurveSection>();
        List<string>? points = null;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var fields = line.Split('\t');
            if (line.StartsWith(CurveTools.curveNamePrefix, StringComparison.Ordinal))
            {
                var name = fields.Length > 1 ? fields[1] : null;
                points = [];
                sections.Add(new CurveSection(name, i + 1, points));
                if (string.IsNullOrEmpty(name))
                {
                    problems?.Add(new($"line {i + 1}: a name line without a name", name is null));
                }
            }
            else if (line.StartsWith(CurveTools.curvePointPrefix, StringComparison.Ordinal) && points is not null)
            {
                points.Add(line);
                if (problems is not null && PointProblem(fields) is { } problem)
                {
                    var name = sections[^1].Name;
                    problems.Add(new($"line {i + 1}: a point of {Shown(name)} {problem}", InModel(name, modelNames)));
                }
            }
        }
        return sections;
    }

    private static string? PointProblem(string[] fields)
    {
        if (fields.Length < 4)
        {
            return $"has {fields.Length - 1} of its three numbers x, y, z";
        }
        var numbers = new float[3];
        for (var i = 0; i < 3; i++)
        {
            var field = fields[i + 1];
            if (!float.TryParse(field, CurveTools.numberStyles, CurveTools.numberFormat, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                return $"has '{field}' where a number belongs";
            }
            if (field.Contains(','))
            {
                return $"has '{field}', a number with a comma, which a reader ignores, so it reads {Number(numbers[i])}; numbers take a decimal point";
            }
        }
        var (x, y, z) = (numbers[0], numbers[1], numbers[2]);
        if (MathF.Abs(x) > LetterAreaReach || MathF.Abs(y) > LetterAreaReach)
        {
            return $"lies at x {Number(x)}, y {Number(y)}, outside the letter area, which reaches {LetterAreaReach} units from the origin either way";
        }
        return z == 0 ? null : $"has z {Number(z)}, but a stroke lies in the letter plane, z 0";
    }

    private static string Number(float number) => number.ToString(CurveTools.numberFormat);

    private static bool InModel(string? name, HashSet<string> modelNames) => name is not null && modelNames.Contains(name);

    private static string Points(int count) => count == 1 ? "1 point" : $"{count} points";

    private static string Shown(string? name) => name is null or "" ? "the nameless section" : name.Replace("\r", "\\r");

    /// <summary>A problem, and whether the game meets it: every read fails, or a read of one of the model's curves does.</summary>
    private sealed record Problem(string Text, bool MeetsTheGame);
}

using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.CurveEditor;

/// <summary>
/// The curve authoring tool: keeps one stroke curve as point objects under its own object (start
/// point, control point, end point, control point, ...), draws every quadratic segment of the chain
/// as a line of 20 positions, and stores the curve by name into a curve text kept in memory and
/// written to <see cref="filename"/>, or loads a named curve from that file into point objects.
/// The point objects' positions are the truth while editing; every frame the editor follows the
/// children it finds ("p..." points, "line..." segments), so objects removed by hand are followed.
/// </summary>
public sealed class LineEditor : Component
{
    private const string pointPrefix = "p";
    private const string linePrefix = "line";
    private const string labelChild = "text";
    private const int samplesPerSegment = 20;

    /// <summary>What Append Line puts into the curve's point list until a save gives the real positions.</summary>
    private static readonly Vector3 placeholder = new(1, 1, 1);

    private int amountOfLines;

    private readonly List<LineRenderer> lineRenderers = [];

    private readonly List<SceneObject> points = [];

    /// <summary>The point marker: a child "text" with a text label, and a collider in layer 8 for dragging.</summary>
    public Template? pointPrefab;

    /// <summary>The segment: a line renderer that draws in world coordinates.</summary>
    public Template? curvePrefab;

    /// <summary>The file read and written when <see cref="filename"/> is left empty.</summary>
    public const string DefaultFileName = "points.txt";

    /// <summary>The curve file, <see cref="DefaultFileName"/> while empty; a relative path is taken from the working directory.</summary>
    public string filename = "";

    private string _curvename = "";

    private ZuntaCurve activeCurve = new();

    /// <summary>The curve text kept in memory: what a save writes and what a load reads into.</summary>
    public string fileText = "";

    private readonly CurveTools curvetool = new();

    private string FilePath => filename.Length > 0 ? filename : DefaultFileName;

    /// <summary>The name under which the curve is saved and loaded.</summary>
    public string curvename
    {
        get => _curvename;
        set => _curvename = value;
    }

    /// <summary>Adds one segment at the end of the chain: from the last point, or from the origin when there is none.</summary>
    public void AddNewCurve()
    {
        var even = points.Count % 2 == 0;
        if (even)
        {
            activeCurve.curvePoints.Add(placeholder);
        }
        activeCurve.curvePoints.Add(placeholder);
        activeCurve.curvePoints.Add(placeholder);
        var anchor = points.Count > 0 ? points[^1].Transform.Position : Vector3.Zero;
        if (even)
        {
            AddNewPoint(anchor);
        }
        AddNewPoint(anchor + new Vector3(1, 1, 0));
        AddNewPoint(anchor + new Vector3(2, 0, 0));
    }

    /// <summary>Removes the last segment: two points, as long as the curve's point list has entries.</summary>
    public void RemoveCurve()
    {
        for (var i = 0; i < 2; i++)
        {
            if (activeCurve.curvePoints.Count > 0)
            {
                activeCurve.curvePoints.RemoveAt(activeCurve.curvePoints.Count - 1);
                RemovePoint();
            }
        }
    }

    /// <summary>
    /// Stores the curve under <see cref="curvename"/> as the last section of <see cref="fileText"/>
    /// and writes the text to the file. The rewritten text stays in memory even when the name is
    /// empty or the write fails. When the new text changes or drops a curve that the file held, the
    /// file as it was is kept first as its next numbered backup. Returns the line that says what
    /// was done; a failure is logged with the curve and the file before it goes on to the caller.
    /// </summary>
    public string SaveToFile() => Naming($"Saving curve \"{curvename}\" to {FilePath}", () =>
    {
        activeCurve.name = curvename;
        SetPointsToActiveCurve();
        RemoveIfOldFound();
        AppendActiveCurveToFileText();
        var backup = KeepChangedCurves();
        TextFiles.WriteAllText(FilePath, fileText);
        return $"Saved {curvename} to {FilePath}" + (backup is null ? "" : $"; the previous file is kept as {backup}");
    });

    /// <summary>
    /// Reads the file into <see cref="fileText"/> and the curve named <see cref="curvename"/> into
    /// point objects. A name the file lacks still takes the file's text into memory, and leaves the
    /// drawing as it is. Returns the line that says what was done; a failure is logged with the
    /// curve and the file before it goes on to the caller.
    /// </summary>
    public string LoadFromFile() => Naming($"Loading curve \"{curvename}\" from {FilePath}", () =>
    {
        fileText = TextFiles.ReadAllText(FilePath);
        activeCurve = curvetool.GetCurve(fileText, curvename);
        amountOfLines = activeCurve.GetAmountOfLines();
        UpdateAllPoints();
        return $"Loaded {curvename} from {FilePath}, {activeCurve.curvePoints.Count} points";
    });

    /// <summary>Adds a point object at a world position, named and labelled "p" and its number.</summary>
    public void AddNewPoint(Vector3 pos)
    {
        var point = Instantiate(pointPrefab!);
        points.Add(point);
        point.Transform.Position = pos;
        Name(point, points.Count);
        point.SetParent(Object, keepWorld: true);
    }

    /// <summary>Destroys the last point object at once; nothing when there is none.</summary>
    public void RemovePoint()
    {
        if (points.Count > 0)
        {
            DestroyImmediate(points[^1]);
            points.RemoveAt(points.Count - 1);
        }
    }

    /// <summary>The point objects' world positions become the curve's point list.</summary>
    public void SetPointsToActiveCurve()
    {
        activeCurve.curvePoints.Clear();
        activeCurve.curvePoints.AddRange(points.Select(point => point.Transform.Position));
    }

    protected override void Update()
    {
        activeCurve.name = curvename;
        CleanMissingChild();
        amountOfLines = (points.Count - 1) / 2;
        while (lineRenderers.Count > amountOfLines)
        {
            DestroyImmediate(lineRenderers[^1].Object);
            lineRenderers.RemoveAt(lineRenderers.Count - 1);
        }
        while (lineRenderers.Count < amountOfLines)
        {
            var segment = Instantiate(curvePrefab!);
            lineRenderers.Add(segment.GetComponent<LineRenderer>()!);
            segment.Name = linePrefix + lineRenderers.Count;
            segment.SetParent(Object, keepWorld: true);
        }
        for (var b = 0; b < amountOfLines; b++)
        {
            var (p0, p1, p2) = (points[2 * b].Transform.Position, points[2 * b + 1].Transform.Position, points[2 * b + 2].Transform.Position);
            var line = lineRenderers[b];
            line.PositionCount = samplesPerSegment;
            for (var i = 0; i < samplesPerSegment; i++)
            {
                line.SetPosition(i, curvetool.EvaluateBeziere(p0, p1, p2, i / (float)(samplesPerSegment - 1)));
            }
        }
    }

    /// <summary>Drops every old section of the curve's name from the text, under one header line and without empty lines.</summary>
    private void RemoveIfOldFound() => fileText = curvetool.RemoveSection(fileText, activeCurve.name);

    /// <summary>Appends the curve's section; fails with "Empty name on your curve" when it has no name.</summary>
    private void AppendActiveCurveToFileText() => fileText = curvetool.AppendSection(fileText, activeCurve);

    /// <summary>Makes the point objects match the curve: as many, each at the curve point of its index.</summary>
    private void UpdateAllPoints()
    {
        var curvePoints = activeCurve.curvePoints;
        while (points.Count != curvePoints.Count)
        {
            if (points.Count > curvePoints.Count)
            {
                RemovePoint();
            }
            else
            {
                AddNewPoint(curvePoints[points.Count]);
            }
        }
        for (var i = 0; i < points.Count; i++)
        {
            points[i].Transform.Position = curvePoints[i];
        }
    }

    /// <summary>Rebuilds both lists from the children in sibling order.</summary>
    private void CleanMissingChild()
    {
        lineRenderers.Clear();
        points.Clear();
        foreach (var child in Object.Children)
        {
            if (child.Name.StartsWith(linePrefix, StringComparison.Ordinal) && child.GetComponent<LineRenderer>() is { } line)
            {
                lineRenderers.Add(line);
            }
            if (child.Name.StartsWith(pointPrefix, StringComparison.Ordinal))
            {
                points.Add(child);
            }
        }
    }

    /// <summary>
    /// Keeps the file as it is on disk as a new backup when the new text changes or drops a curve
    /// it holds, and says so in the log; returns the backup's path, or none when nothing the file
    /// held changes.
    /// </summary>
    private string? KeepChangedCurves()
    {
        if (ReadFileIfThere() is not { } old)
        {
            return null;
        }
        var kept = PointLines(fileText);
        var held = PointLines(old);
        var dropped = held.Keys.Where(name => !kept.ContainsKey(name)).ToList();
        var changed = held.Keys.Where(name => kept.TryGetValue(name, out var now) && now != held[name]).ToList();
        if (dropped.Count == 0 && changed.Count == 0)
        {
            return null;
        }
        var backup = TextFiles.KeepBackup(FilePath);
        var what = new[] { ("changes", changed), ("drops", dropped) }
            .Where(part => part.Item2.Count > 0)
            .Select(part => $"{part.Item1} {part.Item2.Count} {(part.Item2.Count == 1 ? "curve" : "curves")} ({string.Join(", ", part.Item2)})");
        Log.Warning($"Saving {FilePath} {string.Join(" and ", what)} that the file held; the previous file is kept as {backup}");
        return backup;
    }

    /// <summary>The point lines of each curve name in a text, the sections of one name joined in text order; a name line without a name gives the empty name.</summary>
    private static Dictionary<string, string> PointLines(string text) =>
        CurveFileCheck.SectionsOf(text)
            .GroupBy(section => section.Name ?? "", StringComparer.Ordinal)
            .ToDictionary(name => name.Key, name => string.Join("\n", name.SelectMany(section => section.PointLines)), StringComparer.Ordinal);

    /// <summary>Runs one file operation; when it fails, the log first says which one, on which file.</summary>
    private static string Naming(string operation, Func<string> run)
    {
        try
        {
            return run();
        }
        catch
        {
            Log.Error(operation + " failed");
            throw;
        }
    }

    private string? ReadFileIfThere()
    {
        try
        {
            return TextFiles.ReadAllText(FilePath);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static void Name(SceneObject point, int number)
    {
        point.Name = pointPrefix + number;
        if (point.FindChild(labelChild)?.GetComponent<TextLabel>() is { } label)
        {
            label.Text = point.Name;
        }
    }
}

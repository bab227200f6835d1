namespace Zunta.Game.Tests.Assets;

/// <summary>A curve text taken apart line by line: where its header lines stand and its sections in
/// text order, each with its point lines split into fields.</summary>
internal sealed record CurveTextLayout(
    IReadOnlyList<int> HeaderLineNumbers,
    IReadOnlyList<(string Name, IReadOnlyList<string[]> Points)> Sections)
{
    public static CurveTextLayout Of(string text)
    {
        var headers = new List<int>();
        var sections = new List<(string Name, IReadOnlyList<string[]> Points)>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split('\t');
            if (lines[i].StartsWith("ZuntaCurves ", StringComparison.Ordinal))
            {
                headers.Add(i + 1);
            }
            else if (fields[0] == "CurveName")
            {
                sections.Add((fields[1], new List<string[]>()));
            }
            else
            {
                Assert.Equal("CurvePoint" + sections[^1].Points.Count, fields[0]);
                ((List<string[]>)sections[^1].Points).Add(fields[1..]);
            }
        }
        return new CurveTextLayout(headers, sections);
    }

    public IReadOnlyList<string[]> this[string name] => Sections.Single(s => s.Name == name).Points;
}

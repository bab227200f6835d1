namespace Zunta.Game.Assets;

/// <summary>
/// One data set of a curve text: the header lines that open it and its sections in text order,
/// written as "name points, name points, ..." (such as "A1 5, A2 3").
/// </summary>
public sealed record LetterDataSet(int HeaderLines, string Sections)
{
    public IReadOnlyList<(string Name, int Points)> Entries { get; } =
        [.. Sections.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                    .Select(entry => entry.Split(' '))
                    .Select(parts => (parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)))];
}

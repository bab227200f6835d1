using System.Globalization;

namespace Zunta.Engine;

/// <summary>
/// The numbered backups of a file: "PATH.bak-1", "PATH.bak-2", ... Each new backup takes the number
/// one above every backup there is, so no backup is ever overwritten, and only the latest
/// <see cref="Kept"/> stay.
/// </summary>
public static class Backups
{
    public const int Kept = 10;

    /// <summary>The name of the next backup of <paramref name="path"/>, and the backups among <paramref name="existing"/> to remove once it is made.</summary>
    public static (string Next, IReadOnlyList<string> Expired) Plan(string path, IEnumerable<string> existing)
    {
        var prefix = path + ".bak-";
        var numbered = existing
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(name => (name, number: int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0))
            .Where(backup => backup.number > 0)
            .ToList();
        var next = numbered.Count == 0 ? 1 : numbered.Max(backup => backup.number) + 1;
        return (prefix + next.ToString(CultureInfo.InvariantCulture),
            [.. numbered.Where(backup => backup.number <= next - Kept).Select(backup => backup.name)]);
    }
}

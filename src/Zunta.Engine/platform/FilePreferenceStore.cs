using System.Globalization;

namespace Zunta.Engine;

/// <summary>
/// A preference store kept in one JSON file. The file is read once when the store opens and
/// rewritten whole after every change: a temporary file in the same folder is written, flushed to
/// disk and renamed over the old one, so a crash leaves either the old file or the new one.
/// A file that cannot be read or understood is renamed to "NAME.damaged-TIME" with a warning in the
/// log, and the store starts empty; a write that fails is logged and the value stays in memory.
/// A folder at the path is never touched: the store warns and keeps its values in memory only.
/// Not thread-safe: the engine uses it from its one thread.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues values;
    private readonly string kind;
    private bool mayWrite = true;

    /// <param name="kind">What the file holds, in lower case, as the log's lines name it.</param>
    public FilePreferenceStore(string path, string kind = "preferences")
    {
        Path = System.IO.Path.GetFullPath(path);
        this.kind = kind;
        values = Open();
    }

    private string Kind => char.ToUpperInvariant(kind[0]) + kind[1..];

    /// <summary>The absolute path of the file.</summary>
    public string Path { get; }

    /// <summary>"$XDG_CONFIG_HOME/zunta/preferences.json", or "~/.config/zunta/preferences.json" when that variable is unset or not absolute.</summary>
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable);

    internal static string DefaultPath(Func<string, string?> environment)
    {
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !System.IO.Path.IsPathRooted(config))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            config = System.IO.Path.Combine(home, ".config");
        }
        return System.IO.Path.Combine(config, "zunta", "preferences.json");
    }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        values.Set(key, value);
        Save();
    }

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        values.Set(key, value);
        Save();
    }

    public bool HasKey(string key) => values.HasKey(key);

    /// <summary>
    /// Why no preferences file can be kept at this path, as one line naming the problem: a folder
    /// stands at the path, or a file stands where one of its folders would have to be made.
    /// Null when the path can hold the file.
    /// </summary>
    public static string? Unusable(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        if (Directory.Exists(full))
            return $"{full} is a folder, not a preferences file";
        for (var folder = System.IO.Path.GetDirectoryName(full); folder is not null; folder = System.IO.Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder))
                return null;
            if (File.Exists(folder))
                return $"the folder for {full} cannot be made: {folder} is a file";
        }
        return null;
    }

    private PreferenceValues Open()
    {
        if (Directory.Exists(Path))
        {
            mayWrite = false;
            Log.Warning($"{Kind} path {Path} is a folder, not a {kind} file; left it as it is and keeping the {kind} in memory for this run");
            return new PreferenceValues();
        }
        if (!File.Exists(Path))
            return new PreferenceValues();
        try
        {
            return PreferenceValues.FromJson(File.ReadAllBytes(Path));
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"cannot be read ({e.Message})");
        }
        return new PreferenceValues();
    }

    private void SetAside(string problem)
    {
        var aside = AsideName();
        try
        {
            File.Move(Path, aside);
            Log.Warning($"{Kind} file {Path} {problem}; kept it as {aside} and started with no {kind}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mayWrite = false;
            Log.Warning($"{Kind} file {Path} {problem} and could not be set aside ({e.Message}); "
                        + $"started with no {kind} and will not overwrite it");
        }
    }

    private string AsideName()
    {
        var stem = $"{Path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++)
            name = $"{stem}-{n}";
        return name;
    }

    private void Save()
    {
        if (!mayWrite)
            return;
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        var temporary = System.IO.Path.Combine(folder, $"{System.IO.Path.GetFileName(Path)}.tmp-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(values.ToJson());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Kind} file {Path} could not be written ({e.Message}); the change lasts only until the program ends");
            DeleteQuietly(temporary);
        }
    }

    private void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary {kind} file {path} could not be removed ({e.Message})");
        }
    }
}

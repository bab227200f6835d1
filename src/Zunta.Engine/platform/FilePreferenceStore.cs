using System.Globalization;

namespace Zunta.Engine;

/// <summary>
/// A preference store kept in one JSON file. The file is read once when the store opens and
/// rewritten whole after every change (<see cref="WholeFile"/>: a crash leaves either the old file
/// or the new one, and a symbolic link at the path stays, its target rewritten); temporaries of
/// killed writes are removed when the store opens. A file that cannot be read or understood, or
/// holds more than <see cref="MaxBytes"/>, is renamed to "NAME.damaged-TIME" with a warning in the
/// log, and the store starts empty; a write that fails is logged and the value stays in memory.
/// Anything at the path that is not a regular file (a folder, a FIFO, a device) is never read,
/// renamed or replaced: the store warns and keeps its values in memory only.
/// Not thread-safe: the engine uses it from its one thread.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The largest preferences file read; a few keys take a few hundred bytes.</summary>
    public const int MaxBytes = 1 << 20;

    private readonly PreferenceValues values;
    private readonly string kind;
    private bool mayWrite = true;

    /// <param name="kind">What the file holds, in lower case, as the log's lines name it.</param>
    public FilePreferenceStore(string path, string kind = "preferences")
    {
        Path = System.IO.Path.GetFullPath(path);
        this.kind = kind;
        WholeFile.RemoveStaleTemporaries(Path);
        values = Open();
    }

    private string Kind => char.ToUpperInvariant(kind[0]) + kind[1..];

    /// <summary>The absolute path of the file.</summary>
    public string Path { get; }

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
    /// or another thing that is no regular file stands at the path, or a file stands where one of
    /// its folders would have to be made. Null when the path can hold the file.
    /// </summary>
    public static string? Unusable(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        if (RegularFile.OtherKind(full) is { } other)
            return $"{full} is {other}, not a preferences file";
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
        if (RegularFile.OtherKind(Path) is { } other)
        {
            mayWrite = false;
            Log.Warning($"{Kind} path {Path} is {other}, not a {kind} file; left it as it is and keeping the {kind} in memory for this run");
            return new PreferenceValues();
        }
        if (!File.Exists(Path))
            return new PreferenceValues();
        try
        {
            return PreferenceValues.FromJson(RegularFile.ReadAllBytes(Path, MaxBytes));
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
        }
        catch (FileTooLargeException e)
        {
            SetAside($"is larger than {e.Limit} bytes");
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
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            WholeFile.Write(Path, values.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Kind} file {Path} could not be written ({e.Message}); the change lasts only until the program ends");
        }
    }
}

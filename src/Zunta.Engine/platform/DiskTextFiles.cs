using System.Text;

namespace Zunta.Engine;

/// <summary>
/// Text files on disk; a relative path is taken from the process's working directory. Only
/// regular files of up to <see cref="RegularFile.TextLimit"/> bytes are read, as strict UTF-8. A
/// write is whole or nothing (<see cref="WholeFile"/>), and the first use of a path removes the
/// temporaries that killed writes of it left.
/// </summary>
public sealed class DiskTextFiles : ITextFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly HashSet<string> tidied = [];

    public string ReadAllText(string path)
    {
        Tidy(path);
        return RegularFile.ReadAllText(path);
    }

    public void WriteAllText(string path, string text)
    {
        Tidy(path);
        WholeFile.Write(path, Utf8.GetBytes(text));
    }

    public string KeepBackup(string path)
    {
        var full = Path.GetFullPath(path);
        var bytes = RegularFile.ReadAllBytes(full, RegularFile.TextLimit);
        var (next, expired) = Backups.Plan(full, Directory.EnumerateFiles(Path.GetDirectoryName(full)!, Path.GetFileName(full) + ".bak-*"));
        WholeFile.Write(next, bytes);
        foreach (var old in expired)
        {
            File.Delete(old);
        }
        return path + next[full.Length..];
    }

    private void Tidy(string path)
    {
        if (tidied.Add(Path.GetFullPath(path)))
        {
            WholeFile.RemoveStaleTemporaries(path);
        }
    }
}

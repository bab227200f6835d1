using System.Text;

namespace Zunta.Engine;

/// <summary>
/// Text files on disk; a relative path is taken from the process's working directory. A write goes
/// to a temporary file beside the target first and then replaces the target in one rename, so a
/// failed write leaves the old file whole.
/// </summary>
public sealed class DiskTextFiles : ITextFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    public void WriteAllText(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var temporary = Path.Combine(Path.GetDirectoryName(full)!, $"{Path.GetFileName(full)}.tmp-{Guid.NewGuid():N}");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }
}

using System.Text;

namespace Zunta.Engine;

/// <summary>Text files on disk; a relative path is taken from the process's working directory.</summary>
public sealed class DiskTextFiles : ITextFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    public void WriteAllText(string path, string text) => File.WriteAllText(path, text, Utf8);
}

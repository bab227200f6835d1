namespace Zunta.Engine;

/// <summary>Whole text files, read and written in UTF-8 without a byte-order mark; failures are the file system's exceptions.</summary>
public interface ITextFiles
{
    string ReadAllText(string path);

    void WriteAllText(string path, string text);
}

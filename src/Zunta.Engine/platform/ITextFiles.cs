namespace Zunta.Engine;

/// <summary>Whole text files, read and written in UTF-8 without a byte-order mark; failures are the file system's exceptions.</summary>
public interface ITextFiles
{
    /// <summary>The file's text; a file that is not UTF-8 fails with <see cref="InvalidDataException"/>.</summary>
    string ReadAllText(string path);

    void WriteAllText(string path, string text);

    /// <summary>Keeps the file as it is now, byte for byte, as its next numbered backup (<see cref="Backups"/>) and returns the backup's path.</summary>
    string KeepBackup(string path);
}

using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>Saves the next drawn frame as a PNG file, once per request.</summary>
public sealed class FrameCapture
{
    private readonly Queue<string> pending = new();

    public void Request(string path) => pending.Enqueue(path);

    /// <summary>
    /// Writes the frame that has just been drawn to the file of the oldest request. Call it after
    /// the last drawing of the frame and before the buffers swap. The file appears whole or not at
    /// all: the image goes to a temporary file first.
    /// </summary>
    public void CaptureDrawnFrame()
    {
        if (!pending.TryDequeue(out var path))
        {
            return;
        }
        var full = Path.GetFullPath(path);
        var temporary = Path.ChangeExtension(full, ".partial.png");
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, temporary))
            {
                throw new IOException("the PNG file could not be written");
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
            throw new IOException($"screenshot {full}: {failure.Message}", failure);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

using Raylib_cs;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>Saves the picture of the next frame as a PNG file, once per request.</summary>
public sealed class FrameCapture
{
    private readonly Queue<string> pending = new();

    public void Request(string path) => pending.Enqueue(path);

    /// <summary>Whether a request waits for the next frame.</summary>
    public bool Pending => pending.Count > 0;

    /// <summary>
    /// Writes the picture the back buffer holds to the file of the oldest request. Call it after
    /// the last drawing of the frame and before the buffers swap: where the back buffer keeps the
    /// picture from frame to frame, it is what the screen shows. The picture is encoded in memory
    /// and the file written whole or not at all (<see cref="WholeFile"/>); a file that cannot be
    /// written throws an <see cref="IOException"/> naming it, which ends the run.
    /// </summary>
    public void CaptureShownFrame()
    {
        if (!pending.TryDequeue(out var path))
        {
            return;
        }
        var full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            WholeFile.Write(full, Png(image));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"screenshot {full}: {failure.Message}", failure);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe byte[] Png(Image image)
    {
        var size = 0;
        byte* encoded;
        fixed (byte* extension = ".png\0"u8)
        {
            encoded = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
        }
        if (encoded is null || size <= 0)
        {
            throw new IOException("the frame could not be encoded as PNG");
        }
        try
        {
            return new ReadOnlySpan<byte>(encoded, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }
}

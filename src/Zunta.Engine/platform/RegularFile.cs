using System.Runtime.InteropServices;
using System.Text;

namespace Zunta.Engine;

/// <summary>
/// Reads the files a user names (preferences, curve files, replays): only regular files, a
/// symbolic link followed to one, and only up to a size limit, so a FIFO that never answers, a
/// device that never ends or a file of gigabytes cannot stall or exhaust the program. Text must be
/// UTF-8; a leading byte-order mark is skipped.
/// </summary>
public static class RegularFile
{
    /// <summary>The largest text file read: far beyond any curve file or replay a person writes.</summary>
    public const int TextLimit = 16 << 20;

    private const int atCurrentFolder = -100;
    private const uint typeField = 1;
    private const int modeOffset = 28;
    private const int statxSize = 256;

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// What stands at the path when it is something other than a regular file: "a folder", "a
    /// FIFO", "a character device", "a block device" or "a socket". None for a regular file and
    /// for nothing at all.
    /// </summary>
    public static string? OtherKind(string path)
    {
        var status = new byte[statxSize];
        if (!OperatingSystem.IsLinux() || !Stat(path, status))
        {
            return Directory.Exists(path) ? "a folder" : null;
        }
        return (BitConverter.ToUInt16(status, modeOffset) & 0xF000) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a FIFO",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "something other than a file",
        };
    }

    /// <summary>
    /// The whole file. Throws <see cref="IOException"/> when the path is no regular file, <see
    /// cref="FileTooLargeException"/> when it holds more than <paramref name="limit"/> bytes, and
    /// the file system's exceptions.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int limit)
    {
        if (OtherKind(path) is { } kind)
        {
            throw new IOException($"{path} is {kind}, not a regular file");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, limit + 1L - bytes.Length))) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > limit)
            {
                throw new FileTooLargeException(path, limit);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>The whole file as UTF-8 text; bytes that are no UTF-8 throw <see cref="InvalidDataException"/> ("PATH is not UTF-8 text").</summary>
    public static string ReadAllText(string path, int limit = TextLimit) => Utf8Text(ReadAllBytes(path, limit), path);

    private static string Utf8Text(byte[] bytes, string path)
    {
        var byteOrderMark = "\uFEFF"u8;
        var start = bytes.AsSpan().StartsWith(byteOrderMark) ? byteOrderMark.Length : 0;
        try
        {
            return strictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"{path} is not UTF-8 text");
        }
    }

    /// <summary>The path's status, following links, into the buffer; false when there is nothing at the path or the system cannot say.</summary>
    private static bool Stat(string path, byte[] status)
    {
        try
        {
            return statx(atCurrentFolder, path, 0, typeField, status) == 0;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc")]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}

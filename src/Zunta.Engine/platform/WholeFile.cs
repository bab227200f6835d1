using System.Globalization;
using System.Text.RegularExpressions;

namespace Zunta.Engine;

/// <summary>
/// Writes files whole or not at all: the bytes go to a temporary file "NAME.tmp-ID" beside the
/// file, are flushed to the disk and renamed over it, so a crash or a full disk leaves the old file
/// or the new one, never a part. A symbolic link is written through: its target gets the bytes and
/// the link stays. Anything at the path that is no regular file (a FIFO, a device) is never
/// replaced: the write fails instead. Temporaries that a killed write left behind are removed by
/// <see cref="RemoveStaleTemporaries"/>.
/// </summary>
public static partial class WholeFile
{
    /// <summary>A temporary this much older than now belongs to no write that is still going on.</summary>
    private static readonly TimeSpan staleAfter = TimeSpan.FromMinutes(1);

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var target = Target(path);
        if (RegularFile.OtherKind(target) is { } kind)
        {
            throw new IOException($"{target} is {kind}, not a regular file; left it as it is");
        }
        var temporary = $"{target}.tmp-{Guid.NewGuid():N}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception failure)
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
            // A write beyond the largest file the system allows fails as an argument out of range.
            if (failure is ArgumentOutOfRangeException)
            {
                throw new IOException($"{target} would be larger than the file system allows", failure);
            }
            throw;
        }
    }

    /// <summary>Removes the temporaries of earlier writes of this file that were killed before their rename, logging how many went.</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var target = Target(path);
        var folder = Path.GetDirectoryName(target)!;
        if (!Directory.Exists(folder))
        {
            return;
        }
        var name = Path.GetFileName(target);
        var removed = 0;
        try
        {
            foreach (var temporary in Directory.EnumerateFiles(folder, name + ".tmp-*"))
            {
                if (TemporaryName().IsMatch(Path.GetFileName(temporary)[name.Length..])
                    && DateTime.UtcNow - File.GetLastWriteTimeUtc(temporary) >= staleAfter)
                {
                    File.Delete(temporary);
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Stale temporary files of {target} could not be removed ({e.Message})");
        }
        if (removed > 0)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Removed {removed} stale temporary {(removed == 1 ? "file" : "files")} of {target}"));
        }
    }

    /// <summary>The file a write of the path lands in, as an absolute path: the path itself, or the final target of a symbolic link at it.</summary>
    public static string Target(string path)
    {
        var full = Path.GetFullPath(path);
        return new FileInfo(full).LinkTarget is null ? full : File.ResolveLinkTarget(full, returnFinalTarget: true)!.FullName;
    }

    [GeneratedRegex("^\\.tmp-[0-9a-f]{32}$")]
    private static partial Regex TemporaryName();
}

using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Zunta.Game.Screens;

namespace Zunta.Desktop.Tests.Packaging;

/// <summary>
/// The Linux package that tools/package.sh made, named by the environment variable ZUNTA_PACKAGE,
/// unpacked with tar into a folder of its own, as a person would unpack it: once, when a test first
/// asks for it.
/// </summary>
public sealed class UnpackedPackage : IDisposable
{
    public const string Variable = "ZUNTA_PACKAGE";

    private readonly string place = Directory.CreateTempSubdirectory("zunta-package-").FullName;
    private readonly Lazy<string> folder;

    public UnpackedPackage() => folder = new Lazy<string>(Unpack);

    /// <summary>The package's file, or null where none is named.</summary>
    public static string? Archive =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? Path.GetFullPath(path) : null;

    /// <summary>Why the package tests cannot run here, or null where they can.</summary>
    public static string? WhyNotHere => Archive is null
        ? $"no package to test: {Variable} names none (.ci/run sets it to the one tools/package.sh makes)"
        : null;

    /// <summary>What the package's one top folder is called: the game, its version and the platform.</summary>
    public static string TopFolder => $"zunta-{GameVersion.Text}-linux-x64";

    /// <summary>The unpacked top folder.</summary>
    public string Folder => folder.Value;

    /// <summary>Every entry of the archive: its path, with a slash after a folder and a star after an executable file.</summary>
    public static IReadOnlyList<string> Entries()
    {
        using var file = File.OpenRead(Archive!);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var reader = new TarReader(gzip);
        var entries = new List<string>();
        while (reader.GetNextEntry() is { } entry)
        {
            var name = entry.Name.TrimEnd('/');
            entries.Add(entry.EntryType == TarEntryType.Directory ? name + "/"
                : (entry.Mode & UnixFileMode.UserExecute) != 0 ? name + "*"
                : name);
        }
        return entries;
    }

    public void Dispose() => Directory.Delete(place, recursive: true);

    private string Unpack()
    {
        var tar = new ProcessStartInfo("tar") { ArgumentList = { "-xzf", Archive!, "-C", place }, RedirectStandardError = true };
        using var process = Process.Start(tar)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"tar could not unpack {Archive}: {error}");
        return Path.Combine(place, TopFolder);
    }
}

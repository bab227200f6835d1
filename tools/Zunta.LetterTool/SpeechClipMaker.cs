using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Zunta.Game.Assets.Speech;

namespace Zunta.LetterTool;

/// <summary>
/// Makes the spoken letter names with espeak-ng's Finnish voice: each name is spoken slowly by a
/// bright, friendly variant of the voice, its leading and trailing silence cut, its loudness
/// evened out, and it is kept as a small mono Ogg Vorbis clip under the game's assets, beside a
/// note of how the clips were made. Needs espeak-ng, sox and oggenc (Debian: espeak-ng, sox,
/// vorbis-tools); the game itself only plays the clips.
/// </summary>
internal static class SpeechClipMaker
{
    public const string Folder = "src/Zunta.Game/assets/speech";

    /// <summary>The Finnish voice with a female variant, at about two thirds of the usual speed, a little higher, with room between words.</summary>
    private static readonly string[] voice = ["-v", "fi+f3", "-s", "115", "-p", "55", "-g", "6"];

    /// <summary>22,050 samples a second in one channel, the silence cut at both ends, a breath of it put back, the peak at -1 dB.</summary>
    private static readonly string[] shaping =
        ["rate", "22050", "channels", "1", "silence", "1", "0.01", "0.3%", "reverse", "silence", "1", "0.01", "0.3%", "reverse", "pad", "0.05", "0.15", "norm", "-1"];

    /// <summary>Quality 3, about 80 kbit/s: plenty for a voice.</summary>
    private static readonly string[] encoding = ["-Q", "-q", "3"];

    public static int Run(string repository)
    {
        var folder = Path.Combine(repository, Folder);
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"speech-clips: {repository} is not the repository root (no {Folder})");
            return 2;
        }
        if (new[] { "espeak-ng", "sox", "oggenc" }.FirstOrDefault(tool => !OnPath(tool)) is { } missing)
        {
            Console.Error.WriteLine($"speech-clips: {missing} is not installed (Debian: apt-get install espeak-ng sox vorbis-tools)");
            return 2;
        }
        var work = Directory.CreateTempSubdirectory("zunta-speech-");
        try
        {
            foreach (var (_, clip, spoken) in LetterNames.Entries)
            {
                var raw = Path.Combine(work.FullName, clip + ".raw.wav");
                var shaped = Path.Combine(work.FullName, clip + ".wav");
                var target = Path.Combine(folder, clip + ".ogg");
                Run("espeak-ng", [.. voice, "-w", raw, spoken]);
                Run("sox", [raw, shaped, .. shaping]);
                Run("oggenc", [.. encoding, "-o", target + ".new", shaped]);
                File.Move(target + ".new", target, overwrite: true);
                Console.WriteLine($"wrote {target} ({spoken})");
            }
            File.WriteAllText(Path.Combine(folder, "README.md"), Note(), new UTF8Encoding(false));
            return 0;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static string Note() =>
        "# Spoken letter names\n\n"
        + "Made by `dotnet run --project tools/Zunta.LetterTool -- speech-clips` from the names in\n"
        + "`LetterNames.cs`, on Debian with " + Version("espeak-ng", "--version") + ", " + Version("sox", "--version")
        + " and " + Version("oggenc", "--version") + " (vorbis-tools):\n\n"
        + "```sh\n"
        + "espeak-ng " + string.Join(' ', voice) + " -w RAW.wav NAME\n"
        + "sox RAW.wav SHAPED.wav " + string.Join(' ', shaping) + "\n"
        + "oggenc " + string.Join(' ', encoding) + " -o CLIP.ogg SHAPED.wav\n"
        + "```\n\n"
        + "espeak-ng's Finnish voice with its third female variant, slowed to 115 words a minute and a\n"
        + "little higher, for a clear, calm, friendly voice; the silence at both ends is cut and the\n"
        + "loudness evened out. A small letter is spoken from its capital's clip. The game only plays\n"
        + "these files and never needs espeak-ng.\n";

    /// <summary>The tool's name and the first version number it reports.</summary>
    private static string Version(string tool, string flag) =>
        tool + " " + Regex.Match(Run(tool, [flag]), @"\d+(\.\d+)+").Value;

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, tool)));

    /// <summary>Runs a tool with its arguments as they are, never through a shell; returns what it printed, or fails naming it.</summary>
    private static string Run(string tool, string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new IOException($"{tool} could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new IOException($"{tool} failed (status {process.ExitCode}): {errors.Result.Trim()}");
        }
        return output.Result + errors.Result;
    }
}

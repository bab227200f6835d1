/*
 * Turns the argument array into an immutable options record or one error message. Parse walks the
 * arguments once, looks each name up in a table of flags or a table of valued options, and
 * replaces the record with the changed copy that the entry returns. The converters below the
 * parser return null for a value they refuse, and Parse alone words the resulting message. Options
 * that were not given stay null, false or at their default size, so the caller can tell an absent
 * choice from a made one.
 */
using System.Globalization;
using Zunta.Game.LetterData;

namespace Zunta.Desktop.CommandLine;

/// <summary>
/// The program's command line. Options take their value as the next argument ("--scene demo");
/// each may be given once. The sub-command "curves check FILE [--model 2016|2004]" must come first
/// and takes only --model. A bad command line gives a message, never an exception.
/// </summary>
public sealed record CommandLineOptions
{
    /// <summary>
    /// The usage text spells out 1280x800 by hand, so a change to either default must be made there
    /// too.
    /// </summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;
    /// <summary>
    /// Limits each side separately, in the --size check as well as in its message.
    /// </summary>
    public const int MaxSide = 16384;

    /// <summary>The options' summary, naming the program as it was started (see <see cref="ProgramNamed"/>).</summary>
    public static string UsageFor(string program) =>
        $"""
        usage: {program} [options]
               {program} curves check FILE [--model 2016|2004]
          --headless             run without a window
          --scene N|NAME         open this scene first (a build index, or a name such as demo)
          --replay FILE          drive the input from a scripted-input file
          --frames N             stop after N frames
          --stats                print frame time figures at exit
          --log FILE             also write the log to FILE
          --prefs PATH           keep the preferences in PATH
          --size WxH             window or virtual screen size (default 1280x800)
          --fullscreen           fill the screen
          --select A,B           the characters to practise
          --model 2016|2004      the letter model
          --sizes caps|small|both
                                 the letter sizes to practise
          --times N              repetitions of each character, 1 to 5
          --curves2016 FILE      stroke curves of the 2016 model from FILE
          --curves2004 FILE      stroke curves of the 2004 model from FILE
          --version              show the game's version
          --help                 show this text
        """;

    /// <summary>
    /// The program's name as a person started it: its executable's file name (`zunta` in the Linux
    /// package, `Zunta.exe` on Windows), or the project's where .NET's own host runs it.
    /// </summary>
    public static string ProgramNamed(string? processPath) =>
        Path.GetFileName(processPath) is { Length: > 0 } name && Path.GetFileNameWithoutExtension(name) != "dotnet" ? name : "Zunta.Desktop";

    /// <summary>
    /// Options that take no value. A name must not stand in both tables: Parse looks here first and
    /// would never reach the other entry.
    /// </summary>
    private static readonly Dictionary<string, Func<CommandLineOptions, CommandLineOptions>> flags = new()
    {
        ["--headless"] = options => options with { Headless = true },
        ["--stats"] = options => options with { Stats = true },
        ["--fullscreen"] = options => options with { Fullscreen = true },
        ["--help"] = options => options with { Help = true },
        ["--version"] = options => options with { Version = true },
    };

    /// <summary>
    /// Options that take a value. Expected completes the message "NAME: expected ...", and Apply
    /// returns null to refuse: --frames 0 gives "--frames: expected a whole number of at least 1,
    /// got '0'". A new entry also needs its line in UsageFor.
    /// </summary>
    private static readonly Dictionary<string, (string Expected, Func<CommandLineOptions, string, CommandLineOptions?> Apply)> valued = new()
    {
        ["--scene"] = ("a build index or a scene name", WithScene),
        ["--replay"] = ("a file", (options, value) => options with { Replay = value }),
        ["--frames"] = ("a whole number of at least 1",
            (options, value) => Whole(value, 1, int.MaxValue) is { } n ? options with { Frames = n } : null),
        ["--log"] = ("a file", (options, value) => options with { LogFile = value }),
        ["--prefs"] = ("a file", (options, value) => options with { Prefs = value }),
        ["--size"] = ($"WxH with whole numbers from 1 to {MaxSide}, such as 1280x800", WithSize),
        ["--select"] = ("characters separated by commas, such as A,B", WithSelect),
        ["--model"] = ("2016 or 2004", (options, value) => ModelNamed(value) is { } model ? options with { Model = model } : null),
        ["--sizes"] = ("caps, small or both", (options, value) => SizesNamed(value) is { } sizes ? options with { Sizes = sizes } : null),
        ["--times"] = ("a whole number from 1 to 5",
            (options, value) => Whole(value, 1, 5) is { } n ? options with { Times = n } : null),
        ["--curves2016"] = ("a curve file", (options, value) => options with { Curves2016 = value }),
        ["--curves2004"] = ("a curve file", (options, value) => options with { Curves2004 = value }),
    };

    public bool Headless { get; init; }

    /// <summary>The build index of the first scene, when --scene names one by number.</summary>
    public int? SceneIndex { get; init; }

    /// <summary>The name of the first scene, when --scene names one by name.</summary>
    public string? SceneName { get; init; }

    public string? Replay { get; init; }

    /// <summary>
    /// At least 1 when given; null means that no limit was asked for.
    /// </summary>
    public int? Frames { get; init; }

    public bool Stats { get; init; }

    public string? LogFile { get; init; }

    public string? Prefs { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>The characters of --select, in the order given.</summary>
    public IReadOnlyList<string>? Select { get; init; }

    /// <summary>
    /// Null when --model is absent; the curve check then takes the 2016 model.
    /// </summary>
    public LetterModel? Model { get; init; }

    public PracticeType? Sizes { get; init; }

    /// <summary>
    /// From 1 to 5, or null when not given.
    /// </summary>
    public int? Times { get; init; }

    public string? Curves2016 { get; init; }

    public string? Curves2004 { get; init; }

    /// <summary>The curve file of "curves check FILE".</summary>
    public string? CurvesCheck { get; init; }

    /// <summary>
    /// Does not cut parsing short, so --help followed by an unknown option is still an error.
    /// </summary>
    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>
    /// Stops at the first error, so only one message is reported. For "--size 800x600 --stats" the
    /// first round takes two arguments and sets both sides, the second takes one and sets the flag.
    /// </summary>
    public static CommandLineResult Parse(string[] args)
    {
        var options = new CommandLineOptions();
        var next = 0;
        // The sub-command counts only as the first argument; anywhere else "curves" is an
        // unexpected argument.
        var curvesCheck = args.Length > 0 && args[0] == "curves";
        if (curvesCheck)
        {
            if (args.Length < 2 || args[1] != "check")
                return Failure("curves: expected 'curves check FILE'");
            // The length is tested before the element is read. A name starting with two dashes is
            // taken for an option, so "curves check --model 2004" reports the missing file.
            if (args.Length < 3 || args[2].StartsWith("--", StringComparison.Ordinal) || args[2].Length == 0)
                return Failure("curves check: expected a curve file");
            options = options with { CurvesCheck = args[2] };
            next = 3;
        }

        // Names are compared exactly, so --Stats is unknown rather than a second --stats.
        var seen = new HashSet<string>();
        while (next < args.Length)
        {
            var name = args[next++];
            if (!name.StartsWith("--", StringComparison.Ordinal))
                return Failure($"unexpected argument '{name}'");
            // This check comes before the sub-command's, so a misspelt option is called unknown
            // there too. It also guarantees that the lookup in valued below finds its entry.
            if (!flags.ContainsKey(name) && !valued.ContainsKey(name))
                return Failure($"unknown option {name}");
            if (curvesCheck && name != "--model")
                return Failure($"curves check: {name} does not apply, only --model");
            // Add returns false for a name already present, so a repeat fails even with the same
            // value.
            if (!seen.Add(name))
                return Failure($"{name}: given twice");

            if (flags.TryGetValue(name, out var setFlag))
            {
                options = setFlag(options);
                continue;
            }
            var (expected, apply) = valued[name];
            // Another option in the value's place means that the value is missing: "--log --stats"
            // fails instead of writing to a file called --stats. A single dash is let through to
            // the converter, so --frames -5 is refused as a bad number.
            if (next >= args.Length || args[next].StartsWith("--", StringComparison.Ordinal))
                return Failure($"{name}: expected {expected}");
            var value = args[next++];
            // The empty value is refused before apply runs, which lets WithScene read the first
            // character without a test.
            if (value.Length == 0 || apply(options, value) is not { } applied)
                return Failure($"{name}: expected {expected}, got '{value}'");
            options = applied;
        }
        return new CommandLineResult(options, null);
    }

    /// <summary>
    /// A failed result carries no options, only the message.
    /// </summary>
    private static CommandLineResult Failure(string message) => new(null, message);

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-1", " 5" and "1,000" give null. A number
    /// too large for an int fails to parse and gives null as well, while leading zeros pass: "007"
    /// is 7.
    /// </summary>
    private static int? Whole(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max ? n : null;

    private static LetterModel? ModelNamed(string value) => value switch
    {
        "2016" => LetterModel.Ops2016,
        "2004" => LetterModel.Ops2004,
        _ => null,
    };

    /// <summary>
    /// The match is exact, so "Caps" is refused.
    /// </summary>
    private static PracticeType? SizesNamed(string value) => value switch
    {
        "caps" => PracticeType.CAPSONLY,
        "small" => PracticeType.SMALLONLY,
        "both" => PracticeType.BOTHSMALLANDCAPS,
        _ => null,
    };

    /// <summary>
    /// Digits are tried as a build index first, and only what is left is tested as a name.
    /// SceneIndex and SceneName are therefore never both set, as --scene can be given only once.
    /// </summary>
    private static CommandLineOptions? WithScene(CommandLineOptions options, string value)
    {
        if (Whole(value, 0, int.MaxValue) is { } index)
            return options with { SceneIndex = index };
        // A name must begin with an ASCII letter, so "3d" is refused, and so is 99999999999, which
        // is too large for an index.
        var isName = char.IsAsciiLetter(value[0]) && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
        return isName ? options with { SceneName = value } : null;
    }

    private static CommandLineOptions? WithSize(CommandLineOptions options, string value)
    {
        // The separator is a small x: "1280X800" stays in one part and "1x2x3" makes three, so
        // both are refused. "1280x" makes two, but the empty second one is no number.
        var sides = value.Split('x');
        return sides.Length == 2 && Whole(sides[0], 1, MaxSide) is { } width && Whole(sides[1], 1, MaxSide) is { } height
            ? options with { Width = width, Height = height }
            : null;
    }

    private static CommandLineOptions? WithSelect(CommandLineOptions options, string value)
    {
        // Empty entries are dropped, so "A,,B" gives A and B, and "," leaves nothing and is
        // refused below. Repeated characters are kept.
        var characters = value.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Text elements are counted instead of chars, so a letter with a combining mark passes as
        // one character, while "AB" does not. Spaces are not trimmed: in "A, B" the second entry
        // has two elements and the whole value is refused.
        var allSingle = characters.All(c => new StringInfo(c).LengthInTextElements == 1 && !char.IsWhiteSpace(c[0]));
        return characters.Length > 0 && allSingle ? options with { Select = characters } : null;
    }
}

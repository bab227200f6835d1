using System.Globalization;
using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// A scripted-input file read into its commands, in order. One command a line; "#" starts a
/// comment (also after a command); blank lines are skipped. Words are separated by spaces or tabs;
/// numbers are written with a decimal point whatever the machine's culture. A name, label, text or
/// file is the rest of the line with the spaces around it trimmed, so it cannot hold "#" and
/// cannot begin or end with a space; in <c>gui-field LABEL | TEXT</c> the first "|" ends the label.
/// </summary>
public sealed class ReplayScript
{
    private const string KeyNeeded = " needs one key name such as Escape, Enter, Space, Backspace, Left, A or 5";

    private static readonly Dictionary<string, Key> keysByName = KeyNames();

    private ReplayScript(IReadOnlyList<ReplayCommand> commands) => Commands = commands;

    public IReadOnlyList<ReplayCommand> Commands { get; }

    /// <summary>Reads a whole script; the first bad line throws a <see cref="ReplayScriptException"/>.</summary>
    public static ReplayScript Parse(string text)
    {
        var commands = new List<ReplayCommand>();
        var lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var content = WithoutComment(lines[index]);
            if (content.Length == 0)
                continue;
            commands.Add(ParseCommand(index + 1, content));
        }
        return new ReplayScript(commands);
    }

    private static string WithoutComment(string line)
    {
        var hash = line.IndexOf('#');
        return (hash < 0 ? line : line[..hash]).Trim();
    }

    private static ReplayCommand ParseCommand(int line, string content)
    {
        var space = content.IndexOfAny([' ', '\t']);
        var command = space < 0 ? content : content[..space];
        var rest = space < 0 ? "" : content[(space + 1)..].Trim();
        var words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        string Got() => $", got '{content}'";
        ReplayScriptException Bad(string reason) => new($"line {line}: {reason}");

        return command switch
        {
            "press" => new PressCommand(line, ScreenPoint(words) ?? throw Bad("press needs two numbers X Y" + Got())),
            "move" => new MoveCommand(line, ScreenPoint(words) ?? throw Bad("move needs two numbers X Y" + Got())),
            "release" => words.Length == 0 ? new ReleaseCommand(line) : throw Bad("release takes nothing after it" + Got()),
            "press-world" => new PressWorldCommand(line, WorldPoint(words) ?? throw Bad("press-world needs two numbers X Y" + Got())),
            "move-world" => new MoveWorldCommand(line, WorldPoint(words) ?? throw Bad("move-world needs two numbers X Y" + Got())),
            "tap" => new TapCommand(line, NonEmpty(rest) ?? throw Bad("tap needs the name of an object" + Got())),
            "key-down" => new KeyDownCommand(line, KeyOf(words) ?? throw Bad("key-down" + KeyNeeded + Got())),
            "key-up" => new KeyUpCommand(line, KeyOf(words) ?? throw Bad("key-up" + KeyNeeded + Got())),
            "touches" => new TouchesCommand(line, Count(words) ?? throw Bad("touches needs a whole number N >= 0" + Got())),
            "frames" => new FramesCommand(line, Count(words) ?? throw Bad("frames needs a whole number N >= 0" + Got())),
            "seconds" => new SecondsCommand(line, Duration(words) ?? throw Bad("seconds needs a number S >= 0" + Got())),
            "screenshot" => new ScreenshotCommand(line, NonEmpty(rest) ?? throw Bad("screenshot needs a file name" + Got())),
            "gui-button" => new GuiButtonCommand(line, NonEmpty(rest) ?? throw Bad("gui-button needs a label" + Got())),
            "gui-field" => GuiField(line, rest) ?? throw Bad("gui-field needs a label and a text as 'gui-field LABEL | TEXT'" + Got()),
            _ => throw Bad($"unknown command '{command}'"),
        };
    }

    private static string? NonEmpty(string text) => text.Length > 0 ? text : null;

    private static Vector2? ScreenPoint(string[] words) =>
        words.Length == 2 && Number(words[0]) is { } x && Number(words[1]) is { } y ? new Vector2(x, y) : null;

    private static Vector3? WorldPoint(string[] words) =>
        ScreenPoint(words) is { } point ? new Vector3(point, 0) : null;

    private static float? Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    private static int? Count(string[] words) =>
        words.Length == 1 && int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static float? Duration(string[] words) =>
        words.Length == 1 && Number(words[0]) is { } value && value >= 0 ? value : null;

    private static Key? KeyOf(string[] words) =>
        words.Length == 1 && keysByName.TryGetValue(words[0], out var key) ? key : null;

    private static GuiFieldCommand? GuiField(int line, string rest)
    {
        var bar = rest.IndexOf('|');
        if (bar < 0)
            return null;
        var label = rest[..bar].Trim();
        return label.Length > 0 ? new GuiFieldCommand(line, label, rest[(bar + 1)..].Trim()) : null;
    }

    /// <summary>Every key by its name, any case; the digit keys also by the digit alone ("5" for <see cref="Key.Digit5"/>).</summary>
    private static Dictionary<string, Key> KeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            var name = key.ToString();
            names[name] = key;
            if (name.StartsWith("Digit", StringComparison.Ordinal))
                names[name["Digit".Length..]] = key;
        }
        return names;
    }
}

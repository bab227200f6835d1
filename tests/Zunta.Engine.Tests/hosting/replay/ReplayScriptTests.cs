/*
 * Pins the replay script language line by line: which text gives which command, and the exact
 * message for text that is refused. Two tables drive the theories, one of accepted lines with
 * their commands and one of refused lines with their messages. The remaining tests parse whole
 * scripts to check line numbers, comments, blank lines and culture.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public sealed class ReplayScriptTests
{
    /// <summary>
    /// The first argument of each command is its line number, 1 here because each entry is parsed
    /// alone. Spaces and tabs separate words, and a comment after # is dropped along with the space
    /// before it. Key names ignore case, and a single digit means the digit key: 5 gives Digit5.
    /// Names and labels may contain spaces, and in a gui-field line the first bar ends the label
    /// while later bars belong to the text, which may be empty.
    /// </summary>
    public static TheoryData<string, ReplayCommand> GoodLines => new()
    {
        { "press 640 400", new PressCommand(1, new Vector2(640, 400)) },
        { "press 10.5 -2.25", new PressCommand(1, new Vector2(10.5f, -2.25f)) },
        { "  move\t1e2   3  ", new MoveCommand(1, new Vector2(100, 3)) },
        { "release", new ReleaseCommand(1) },
        { "release # lift the finger", new ReleaseCommand(1) },
        { "press-world -1.5 2", new PressWorldCommand(1, new Vector3(-1.5f, 2, 0)) },
        { "move-world 0 0.75", new MoveWorldCommand(1, new Vector3(0, 0.75f, 0)) },
        { "tap Aloita2016", new TapCommand(1, "Aloita2016") },
        { "tap  Play button  # the big one", new TapCommand(1, "Play button") },
        { "key-down Escape", new KeyDownCommand(1, Key.Escape) },
        { "key-up escape", new KeyUpCommand(1, Key.Escape) },
        { "key-down SPACE", new KeyDownCommand(1, Key.Space) },
        { "key-down a", new KeyDownCommand(1, Key.A) },
        { "key-down 5", new KeyDownCommand(1, Key.Digit5) },
        { "key-up Digit0", new KeyUpCommand(1, Key.Digit0) },
        { "key-down left", new KeyDownCommand(1, Key.Left) },
        { "touches 10", new TouchesCommand(1, 10) },
        { "touches 0", new TouchesCommand(1, 0) },
        { "frames 0", new FramesCommand(1, 0) },
        { "frames 120", new FramesCommand(1, 120) },
        { "seconds 2.5", new SecondsCommand(1, 2.5f) },
        { "seconds 0", new SecondsCommand(1, 0) },
        { "screenshot out/start screen.png", new ScreenshotCommand(1, "out/start screen.png") },
        { "gui-button Save", new GuiButtonCommand(1, "Save") },
        { "gui-button Load curve", new GuiButtonCommand(1, "Load curve") },
        { "gui-field View text: | 2", new GuiFieldCommand(1, "View text:", "2") },
        { "gui-field Curve name|A1", new GuiFieldCommand(1, "Curve name", "A1") },
        { "gui-field Curve name | a | b  # only the first bar ends the label", new GuiFieldCommand(1, "Curve name", "a | b") },
        { "gui-field Curve name |", new GuiFieldCommand(1, "Curve name", "") },
    };

    /// <summary>
    /// Messages quote the line trimmed and without its comment: "move x 2  # typo" is shown as
    /// 'move x 2'. NaN and Infinity are refused although .NET can parse them as floats, and
    /// 99999999999 is refused because it does not fit an int. The key name 12 must fail too, though
    /// a plain enum parse would take it as a number. Command words, unlike key names, are
    /// case-sensitive, so 'Press' is unknown.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "press 1", "line 1: press needs two numbers X Y, got 'press 1'" },
        { "press 1 2 3", "line 1: press needs two numbers X Y, got 'press 1 2 3'" },
        { "press 1,5 2", "line 1: press needs two numbers X Y, got 'press 1,5 2'" },
        { "move x 2  # typo", "line 1: move needs two numbers X Y, got 'move x 2'" },
        { "move NaN 2", "line 1: move needs two numbers X Y, got 'move NaN 2'" },
        { "press-world 1", "line 1: press-world needs two numbers X Y, got 'press-world 1'" },
        { "move-world 1 Infinity", "line 1: move-world needs two numbers X Y, got 'move-world 1 Infinity'" },
        { "release now", "line 1: release takes nothing after it, got 'release now'" },
        { "tap", "line 1: tap needs the name of an object, got 'tap'" },
        { "tap   # nothing", "line 1: tap needs the name of an object, got 'tap'" },
        { "key-down", "line 1: key-down needs one key name such as Escape, Enter, Space, Backspace, Left, A or 5, got 'key-down'" },
        { "key-up Esc", "line 1: key-up needs one key name such as Escape, Enter, Space, Backspace, Left, A or 5, got 'key-up Esc'" },
        { "key-down 12", "line 1: key-down needs one key name such as Escape, Enter, Space, Backspace, Left, A or 5, got 'key-down 12'" },
        { "key-down A B", "line 1: key-down needs one key name such as Escape, Enter, Space, Backspace, Left, A or 5, got 'key-down A B'" },
        { "touches -1", "line 1: touches needs a whole number N >= 0, got 'touches -1'" },
        { "touches 1.5", "line 1: touches needs a whole number N >= 0, got 'touches 1.5'" },
        { "frames", "line 1: frames needs a whole number N >= 0, got 'frames'" },
        { "frames 99999999999", "line 1: frames needs a whole number N >= 0, got 'frames 99999999999'" },
        { "seconds -0.5", "line 1: seconds needs a number S >= 0, got 'seconds -0.5'" },
        { "seconds soon", "line 1: seconds needs a number S >= 0, got 'seconds soon'" },
        { "screenshot", "line 1: screenshot needs a file name, got 'screenshot'" },
        { "gui-button", "line 1: gui-button needs a label, got 'gui-button'" },
        { "gui-field Curve name A1", "line 1: gui-field needs a label and a text as 'gui-field LABEL | TEXT', got 'gui-field Curve name A1'" },
        { "gui-field | A1", "line 1: gui-field needs a label and a text as 'gui-field LABEL | TEXT', got 'gui-field | A1'" },
        { "jump 1 2", "line 1: unknown command 'jump'" },
        { "Press 1 2", "line 1: unknown command 'Press'" },
    };

    /// <summary>
    /// The parsed command is a different instance from the expected one, so this relies on commands
    /// comparing by value, line number included.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void AGoodLineGivesItsCommand(string line, ReplayCommand expected) =>
        Assert.Equal([expected], ReplayScript.Parse(line).Commands);

    /// <summary>
    /// Messages are compared in full, so a change of wording in the parser has to be made in the
    /// table as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLines))]
    public void ABadLineNamesTheLineAndWhatIsWrong(string line, string message) =>
        Assert.Equal(message, Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse(line)).Message);

    [Fact]
    public void CommandsKeepTheirOrderAndLineNumbersPastCommentsAndBlankLines()
    {
        const string script = "# open the menu\r\n\r\ntap Aloita2016\n   \n\tpress 1 2\n# hold\nframes 3\r\nrelease";

        Assert.Equal(
            [new TapCommand(3, "Aloita2016"), new PressCommand(5, new Vector2(1, 2)), new FramesCommand(7, 3), new ReleaseCommand(8)],
            ReplayScript.Parse(script).Commands);
    }

    [Fact]
    public void TheFirstBadLineIsReportedWithItsOwnNumber()
    {
        var error = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse("# start\npress 1 2\n\nmove 3\nmove 4"));

        Assert.Equal("line 4: move needs two numbers X Y, got 'move 3'", error.Message);
    }

    /// <summary>
    /// The byte order mark at the start must be skipped, or the first line would begin with it
    /// instead of # and be taken for an unknown command.
    /// </summary>
    [Fact]
    public void AScriptOfOnlyCommentsHasNoCommands() =>
        Assert.Empty(ReplayScript.Parse("\uFEFF# nothing to do\n\n   # still nothing\n").Commands);

    [Fact]
    public void NumbersUseTheDecimalPointUnderAFinnishCulture()
    {
        // Under this culture a parse that followed the current settings would refuse 0.5 and
        // accept 1,5, the opposite of what the script language asks for.
        using var finnish = new CultureScope("fi-FI");

        Assert.Equal(
            [new PressCommand(1, new Vector2(0.5f, 1.25f)), new SecondsCommand(2, 1.5f)],
            ReplayScript.Parse("press 0.5 1.25\nseconds 1.5").Commands);
        // The comma must be an error and not a group separator, which would quietly turn 1,5 into
        // 15.
        Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse("seconds 1,5"));
    }
}

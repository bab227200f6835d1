/*
 * Checks how the command line is turned into options, without starting the game or touching a
 * file. Parse gives back either a full set of options or a single error message, and the two
 * tables hold lines for each outcome, each feeding one theory. The remaining tests cover the
 * default window size and the program name shown in the help. A new option needs rows in both
 * tables: its accepted forms in one and the exact wording of its refusals in the other.
 */
using Zunta.Desktop.CommandLine;
using Zunta.Game.LetterData;

namespace Zunta.Desktop.Tests.CommandLine;

public sealed class CommandLineOptionsTests
{
    /// <summary>
    /// The expected options set only what the line should change, so a row also proves that
    /// everything else keeps its default. A scene written in digits becomes an index, with 0
    /// allowed, and other accepted text becomes a name. A trailing comma in --select adds no empty
    /// entry: "A," gives just A.
    /// </summary>
    public static TheoryData<string[], CommandLineOptions> GoodLines => new()
    {
        { [], new CommandLineOptions() },
        { ["--headless", "--scene", "demo", "--replay", "demo.replay", "--stats"],
            new CommandLineOptions { Headless = true, SceneName = "demo", Replay = "demo.replay", Stats = true } },
        { ["--scene", "4", "--frames", "600"], new CommandLineOptions { SceneIndex = 4, Frames = 600 } },
        { ["--scene", "0"], new CommandLineOptions { SceneIndex = 0 } },
        { ["--scene", "curve-editor_2"], new CommandLineOptions { SceneName = "curve-editor_2" } },
        { ["--log", "run log.txt", "--prefs", "/tmp/p.json"], new CommandLineOptions { LogFile = "run log.txt", Prefs = "/tmp/p.json" } },
        { ["--size", "640x480", "--fullscreen"], new CommandLineOptions { Width = 640, Height = 480, Fullscreen = true } },
        { ["--select", "A,Ä,b,7"], new CommandLineOptions { Select = ["A", "Ä", "b", "7"] } },
        { ["--select", "A,"], new CommandLineOptions { Select = ["A"] } },
        { ["--model", "2004", "--sizes", "both", "--times", "5"], new CommandLineOptions { Model = LetterModel.Ops2004, Sizes = PracticeType.BOTHSMALLANDCAPS, Times = 5 } },
        { ["--times", "1", "--sizes", "caps"], new CommandLineOptions { Times = 1, Sizes = PracticeType.CAPSONLY } },
        { ["--sizes", "small", "--model", "2016"], new CommandLineOptions { Sizes = PracticeType.SMALLONLY, Model = LetterModel.Ops2016 } },
        { ["--curves2016", "a.txt", "--curves2004", "b.txt"], new CommandLineOptions { Curves2016 = "a.txt", Curves2004 = "b.txt" } },
        { ["curves", "check", "points.txt"], new CommandLineOptions { CurvesCheck = "points.txt" } },
        { ["curves", "check", "points.txt", "--model", "2016"], new CommandLineOptions { CurvesCheck = "points.txt", Model = LetterModel.Ops2016 } },
        { ["--help"], new CommandLineOptions { Help = true } },
        { ["--version"], new CommandLineOptions { Version = true } },
    };

    /// <summary>
    /// Rows stand on both sides of a range: --times takes 1 to 5, so 0 and 6 fail. 99999999999 is
    /// too large for an int and gets the same message as 0. An option name is not taken as a value,
    /// so "--times --stats" is a missing value with no "got" part, while "-5" after --frames is a
    /// value and is quoted. "A, B" fails because its second entry is a space and a letter. The word
    /// curves counts as a command only in first place.
    /// </summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { ["--foo"], "unknown option --foo" },
        { ["--headless", "demo"], "unexpected argument 'demo'" },
        { ["-h"], "unexpected argument '-h'" },
        { ["--times", "x"], "--times: expected a whole number from 1 to 5, got 'x'" },
        { ["--times", "0"], "--times: expected a whole number from 1 to 5, got '0'" },
        { ["--times", "6"], "--times: expected a whole number from 1 to 5, got '6'" },
        { ["--times"], "--times: expected a whole number from 1 to 5" },
        { ["--times", "--stats"], "--times: expected a whole number from 1 to 5" },
        { ["--frames", "0"], "--frames: expected a whole number of at least 1, got '0'" },
        { ["--frames", "-5"], "--frames: expected a whole number of at least 1, got '-5'" },
        { ["--frames", "99999999999"], "--frames: expected a whole number of at least 1, got '99999999999'" },
        { ["--scene", "-1"], "--scene: expected a build index or a scene name, got '-1'" },
        { ["--scene", "demo scene"], "--scene: expected a build index or a scene name, got 'demo scene'" },
        { ["--scene", ""], "--scene: expected a build index or a scene name, got ''" },
        { ["--replay"], "--replay: expected a file" },
        { ["--log", ""], "--log: expected a file, got ''" },
        { ["--size", "1280"], "--size: expected WxH with whole numbers from 1 to 16384, such as 1280x800, got '1280'" },
        { ["--size", "0x800"], "--size: expected WxH with whole numbers from 1 to 16384, such as 1280x800, got '0x800'" },
        { ["--size", "1280X800"], "--size: expected WxH with whole numbers from 1 to 16384, such as 1280x800, got '1280X800'" },
        { ["--size", "99999x800"], "--size: expected WxH with whole numbers from 1 to 16384, such as 1280x800, got '99999x800'" },
        { ["--select", ","], "--select: expected characters separated by commas, such as A,B, got ','" },
        { ["--select", "AB,C"], "--select: expected characters separated by commas, such as A,B, got 'AB,C'" },
        { ["--select", "A, B"], "--select: expected characters separated by commas, such as A,B, got 'A, B'" },
        { ["--model", "2010"], "--model: expected 2016 or 2004, got '2010'" },
        { ["--sizes", "CAPS"], "--sizes: expected caps, small or both, got 'CAPS'" },
        { ["--stats", "--stats"], "--stats: given twice" },
        { ["--scene", "1", "--scene", "2"], "--scene: given twice" },
        { ["curves"], "curves: expected 'curves check FILE'" },
        { ["curves", "fix", "a.txt"], "curves: expected 'curves check FILE'" },
        { ["curves", "check"], "curves check: expected a curve file" },
        { ["curves", "check", "--model", "2016"], "curves check: expected a curve file" },
        { ["curves", "check", "a.txt", "--headless"], "curves check: --headless does not apply, only --model" },
        { ["curves", "check", "a.txt", "--model", "1999"], "--model: expected 2016 or 2004, got '1999'" },
        { ["--headless", "curves", "check", "a.txt"], "unexpected argument 'curves'" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void AGoodCommandLineGivesItsOptions(string[] args, CommandLineOptions expected)
    {
        var result = CommandLineOptions.Parse(args);

        // The parser's own message is passed along so that a failing row shows why the line was
        // refused.
        Assert.True(result.Succeeded, result.Error);
        // Compares member by member, so the Select list is matched by its contents rather than by
        // reference; strict also fails on members found on one side only.
        Assert.Equivalent(expected, result.Options, strict: true);
    }

    [Theory]
    [MemberData(nameof(BadLines))]
    public void ABadCommandLineGivesOneMessage(string[] args, string message)
    {
        var result = CommandLineOptions.Parse(args);

        Assert.False(result.Succeeded);
        Assert.Null(result.Options);
        // The full text is compared, so a change of wording in the parser has to be made in the
        // table too.
        Assert.Equal(message, result.Error);
    }

    [Fact]
    public void TheDefaultSizeIs1280By800()
    {
        var options = CommandLineOptions.Parse([]).Options!;

        Assert.Equal((1280, 800), (options.Width, options.Height));
    }

    /// <summary>
    /// The name is the last part of the process path. When the program is started through the
    /// dotnet host, or the path is unknown, that part would be no help, so the name falls back to
    /// Zunta.Desktop.
    /// </summary>
    [Theory]
    [InlineData("/home/anna/zunta-0.1.0-linux-x64/zunta", "zunta")]
    [InlineData("/work/src/Zunta.Desktop/bin/Debug/net10.0/Zunta.Desktop", "Zunta.Desktop")]
    [InlineData("/usr/share/dotnet/dotnet", "Zunta.Desktop")]
    [InlineData(null, "Zunta.Desktop")]
    public void TheHelpNamesTheProgramAsItWasStarted(string? processPath, string program)
    {
        var usage = CommandLineOptions.UsageFor(CommandLineOptions.ProgramNamed(processPath));

        // Only the two usage lines are fixed, with plain \n endings; the option list below them
        // may change freely.
        Assert.StartsWith($"usage: {program} [options]\n       {program} curves check FILE [--model 2016|2004]\n", usage);
    }
}

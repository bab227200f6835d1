/*
 * Runs the desktop program through its entry point and checks what a user at the command line
 * would see: the exit status, the text on a standard stream and the files left behind. Each test
 * sets up files in its own temporary folder, builds the arguments by hand or with Headless, and
 * passes them to Run for standard error or RunForOutput for standard output. Status 0 stands for a
 * run that reached its end, and 2 for a command line, replay or file that was refused. The runs
 * redirect the console and one changes an environment variable, both shared by the whole process,
 * so the class must stay in its collection.
 */
using Zunta.Game.LetterData;
using Zunta.Game.Screens;
using static Zunta.Desktop.Tests.InProcess;

namespace Zunta.Desktop.Tests;

/// <summary>The executable run in-process, as the command line would run it.</summary>
[Collection(nameof(InProcessRuns))]
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row of a theory starts with an empty
    /// folder and Dispose clears it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-program-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_good_replay_runs_to_its_end_and_logs_the_scene_load()
    {
        // One run is checked in two places: the scene load on standard error and the button press
        // in this file, so both outputs must carry the log.
        var logFile = Path.Combine(folder, "log.txt");
        var (status, error) = Run(Headless(folder, "tap DemoButton\nframes 2", "--scene", "demo", "--log", logFile, "--size", "640x480"));
        Assert.Equal(0, status);
        Assert.Contains("[info] Loaded scene 100", error);
        Assert.Contains("[info] Demo button pressed 1", File.ReadAllText(logFile));
    }

    [Theory]
    [InlineData("frames 1\npress 1", "demo", "line 2: press needs two numbers X Y, got 'press 1'")]
    [InlineData("frames 2\ntap Nobody", "demo", "line 2: no active object is named 'Nobody'")]
    [InlineData("frames 1\ngui-button Reset\ngui-button SAVE2", "demo", "script.replay: line 3: no debug-GUI button is labelled 'SAVE2'")]
    [InlineData("frames 1", "nowhere", "--scene: no scene is nowhere")]
    [InlineData("frames 1", "7", "--scene: no scene is 7")]
    public void A_bad_replay_line_an_impossible_tap_a_missing_gui_button_or_an_unknown_scene_stops_with_status_2(string replay, string scene, string message)
    {
        var (status, error) = Run(Headless(folder, replay, "--scene", scene));
        Assert.Equal(2, status);
        Assert.Contains(message, error);
        // A .NET stack trace starts its lines with this text. The user should get a message only,
        // not a printed exception.
        Assert.DoesNotContain("   at ", error);
    }

    [Fact]
    public void A_headless_run_records_the_links_it_taps_and_opens_none()
    {
        var (status, error) = Run(Headless(folder, "frames 2\ntap Linkki_oph\ntap Tietosuoja", "--scene", "info"));

        Assert.Equal(0, status);
        Assert.Contains("[info] Open URL https://www.oph.fi/", error);
        Assert.Contains("[info] Open URL https://palokso.example.org/zunta/rekisteri.html", error);
        Assert.DoesNotContain("[warning]", error);
    }

    [Fact]
    public void The_tile_splash_harness_runs_headless_into_the_scene_after_the_splash()
    {
        // The replay must run long enough for the splash to end by itself, since no tap hurries
        // it; a longer splash needs more seconds here.
        var (status, error) = Run(Headless(folder, "seconds 7.5", "--scene", "tiles"));
        Assert.Equal(0, status);
        Assert.Contains("[info] Loaded scene 5", error);
    }

    [Theory]
    [InlineData("sound", 0, "")]
    [InlineData("missing", 2, "curves check: Could not find file")]
    [InlineData("damaged", 2, "")]
    public void Curves_check_answers_0_only_for_a_sound_file(string file, int expected, string message)
    {
        var path = Path.Combine(folder, file + ".txt");
        if (file != "missing")
        {
            // Dropping the tab and the name leaves a bare CurveName line, so the damaged file
            // differs from the sound one only there. Replace changes nothing when it finds no
            // match, so this row depends on the built-in text holding a curve whose name starts
            // with K2.
            var builtIn = new Zunta.Game.LetterData.GameSettings().data2004;
            File.WriteAllText(path, file == "sound" ? builtIn : builtIn.Replace("CurveName\tK2", "CurveName"));
        }
        var (status, error) = Run(["curves", "check", path, "--model", "2004"]);

        Assert.Equal(expected, status);
        Assert.Contains(message, error);
    }

    [Fact]
    public void An_unreadable_curve_file_for_the_game_stops_with_status_2_naming_the_option()
    {
        var (status, error) = Run(Headless(folder, "frames 1", "--curves2016", Path.Combine(folder, "missing.txt")));

        Assert.Equal(2, status);
        // Standard error can carry log lines as well, so the text is searched line by line, and
        // the option must open its line.
        Assert.Contains(error.Split('\n'), line => line.StartsWith("--curves2016: Could not find file", StringComparison.Ordinal));
    }

    /// <summary>
    /// A log file that is merely missing could be created, so that row names a folder that does not
    /// exist. A replay has to be there already, so a missing file is enough.
    /// </summary>
    [Theory]
    [InlineData("--replay", "missing.replay")]
    [InlineData("--log", "missing-folder/log.txt")]
    public void A_file_option_that_cannot_be_opened_stops_with_status_2_naming_the_option(string option, string file)
    {
        var path = Path.Combine(folder, file);
        // Headless is not used here because it adds a --replay of its own, and the parser refuses
        // an option given twice. The frame count keeps the run short should the option be accepted
        // by mistake.
        var (status, error) = Run(["--headless", "--frames", "1", "--prefs", Path.Combine(folder, "prefs.json"), option, path]);

        Assert.Equal(2, status);
        Assert.Contains(error.Split('\n'), line => line.StartsWith($"{option}: cannot open {path}", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", error);
    }

    [Theory]
    [InlineData("--replay", "--replay: cannot open {0}: {0} is a FIFO, not a regular file")]
    [InlineData("--curves2016", "--curves2016: {0} is a FIFO, not a regular file")]
    [InlineData("--prefs", "--prefs: {0} is a FIFO, not a preferences file")]
    [InlineData("curves", "curves check: {0} is a FIFO, not a regular file")]
    public void A_FIFO_named_for_a_file_is_refused_at_once_with_one_line_and_status_2_and_left_as_it_is(string option, string message)
    {
        // Opening a FIFO to read normally waits until someone opens it to write. Nobody does here,
        // so a program that opened it without looking first would hang this test instead of
        // failing it. The mkfifo command must be on the path.
        var fifo = Path.Combine(folder, "pipe");
        System.Diagnostics.Process.Start("mkfifo", fifo).WaitForExit();
        var replayFile = Path.Combine(folder, "script.replay");
        File.WriteAllText(replayFile, "frames 1");
        // The last entry wins: for --replay or --prefs the FIFO takes the place of the sound file,
        // and for --curves2016 it is added as a third option. The curves row builds its arguments
        // without this table.
        var files = new Dictionary<string, string> { ["--replay"] = replayFile, ["--prefs"] = Path.Combine(folder, "prefs.json"), [option] = fifo };
        string[] args = option == "curves"
            ? ["curves", "check", fifo]
            : ["--headless", "--scene", "demo", .. files.SelectMany(file => new[] { file.Key, file.Value })];

        var (status, error) = Run(args);

        Assert.Equal(2, status);
        // Log lines start with a bracket and are left out; exactly one other line may remain.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries), text => !text.StartsWith('['));
        Assert.Equal(string.Format(message, fifo), line);
        // No prefs.json has appeared and the pipe still stands, so the refusal came before
        // anything was saved.
        Assert.Equal(["pipe", "script.replay"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_with_one_warning_and_the_game_goes_on()
    {
        // On Linux /dev/full opens normally but fails each write as a full disk would, so the
        // fault shows up only once the log is being written. The second tap makes the game log
        // again after that failure.
        var (status, error) = Run(Headless(folder, "tap DemoButton\nframes 2\ntap DemoButton\nframes 2", "--scene", "demo", "--log", "/dev/full"));

        Assert.Equal(0, status);
        // A second failed write must not warn again. The reason in the brackets comes from the
        // system and may vary, so only the text on either side of it is compared.
        var warning = Assert.Single(error.Split('\n'), line => line.StartsWith("[warning]", StringComparison.Ordinal));
        Assert.StartsWith("[warning] the log file /dev/full could not be written (", warning);
        Assert.EndsWith("); the log goes on without it", warning);
        Assert.Contains("[info] Demo button pressed 2", error);
    }

    /// <summary>
    /// The link row has a path that differs from the --prefs path but leads to the same file, so
    /// comparing the two paths as text would miss it.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", "the preferences file")]
    [InlineData("script.replay", "the --replay file")]
    [InlineData("curves.txt", "the --curves2016 file")]
    [InlineData("link-to-prefs.json", "the preferences file")]
    public void A_log_naming_another_file_of_the_run_is_refused_and_the_file_stays_whole(string logName, string what)
    {
        var curves = Path.Combine(folder, "curves.txt");
        File.WriteAllText(curves, LetterTables.Of(LetterModel.Ops2016).BuiltInText);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"toistokerrat\": 3}\n");
        File.CreateSymbolicLink(Path.Combine(folder, "link-to-prefs.json"), Path.Combine(folder, "prefs.json"));
        var args = Headless(folder, "frames 1", "--scene", "demo", "--curves2016", curves, "--log", Path.Combine(folder, logName));
        // Taken after Headless has written the replay, so all the files of the run are in it. The
        // same reading after the run shows both a changed text and a file added or lost.
        var before = Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllText);

        var (status, error) = Run(args);

        Assert.Equal(2, status);
        Assert.Equal($"--log: {Path.Combine(folder, logName)} is {what}; the log would overwrite it", error.Trim());
        Assert.Equal(before, Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllText));
    }

    /// <summary>
    /// In the first row --prefs names a standing folder. In the second, "prefs" is a plain file, so
    /// no folder can be made beneath it for the rest of the path.
    /// </summary>
    [Theory]
    [InlineData(true, "prefs", "is a folder, not a preferences file")]
    [InlineData(false, "prefs/inside/preferences.json", "cannot be made")]
    public void Prefs_naming_a_folder_or_a_path_that_cannot_be_made_stops_with_one_line_and_status_2(bool folderStands, string prefs, string problem)
    {
        var replayFile = Path.Combine(folder, "script.replay");
        File.WriteAllText(replayFile, "frames 1");
        var target = Path.Combine(folder, "prefs");
        if (folderStands)
            Directory.CreateDirectory(target);
        else
            File.WriteAllText(target, "not a folder");
        var before = Directory.GetFileSystemEntries(folder).Order().ToList();

        var (status, error) = Run(["--headless", "--scene", "demo", "--prefs", Path.Combine(folder, prefs), "--replay", replayFile]);

        Assert.Equal(2, status);
        // No log lines are filtered out here: the refusal must be the only thing on standard
        // error, so it has to come before the game logs anything.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("--prefs: ", line);
        Assert.Contains(target, line);
        Assert.Contains(problem, line);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder).Order());
    }

    [Fact]
    public void Version_prints_the_games_version_and_starts_nothing()
    {
        var (status, output) = RunForOutput(["--version"]);

        Assert.Equal(0, status);
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
        // The whole output is compared, so a log line or banner on standard output would fail the
        // test.
        Assert.Equal($"Zunta {GameVersion.Text}{Environment.NewLine}", output);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_folder_at_the_default_preferences_path_is_left_alone_and_the_game_runs_with_a_warning()
    {
        // With XDG_CONFIG_HOME set to the test's folder and no --prefs given, this becomes the
        // default path. CreateDirectory makes the last part, preferences.json, a folder too.
        var defaultPath = Path.Combine(folder, "zunta", "preferences.json");
        Directory.CreateDirectory(defaultPath);
        var replayFile = Path.Combine(folder, "script.replay");
        File.WriteAllText(replayFile, "tap DemoButton\nframes 2");
        // The variable belongs to the process, so the finally block puts it back even when an
        // assertion fails; a null value removes it again.
        var previous = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", folder);
        try
        {
            var (status, error) = Run(["--headless", "--scene", "demo", "--replay", replayFile]);

            Assert.Equal(0, status);
            // A folder named by --prefs stops the run with status 2, but at the default path,
            // which the user did not choose, it only earns a warning.
            Assert.Contains($"[warning] Preferences path {defaultPath} is a folder", error);
            Assert.Contains("[info] Demo button pressed 1", error);
            Assert.True(Directory.Exists(defaultPath));
            Assert.Equal([defaultPath], Directory.GetFileSystemEntries(Path.Combine(folder, "zunta")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", previous);
        }
    }
}

/*
 * Tests the packed archive, the unpacked game and its install script by running them as child
 * processes. The class fixture unpacks the archive once, when a test first reads its Folder, and
 * all tests share that copy, so whatever a test changes goes into its own scratch folder instead.
 * Run starts a program and collects its status and output, WindowRun does so for runs that open a
 * window, and WithoutDotnet supplies an environment in which the game must bring its own runtime.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Zunta.Desktop.Tests.Screens;
using Zunta.Desktop.Tests.Window;
using Zunta.Desktop.Window;
using Zunta.Game.Screens;

namespace Zunta.Desktop.Tests.Packaging;

/// <summary>
/// The Linux package as a person gets it: what it holds, its texts, its install script, and the game
/// started from the unpacked folder on a machine whose path has no dotnet.
/// </summary>
[Collection(nameof(WindowTests))]
public sealed class PackageTests(UnpackedPackage package) : IClassFixture<UnpackedPackage>, IDisposable
{
    /// <summary>
    /// These sizes drive the expected archive entries, the files copied for the install tests and
    /// the icons looked for afterwards, so a new size has to be in the package as well.
    /// </summary>
    private static readonly int[] IconSizes = [256, 128, 64, 48, 32];

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets an empty folder of its own, deleted
    /// when the test ends.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("zunta-package-test-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [PackageFact]
    public void The_package_is_named_for_the_version_and_holds_the_game_its_texts_and_icons_and_nothing_else()
    {
        var top = UnpackedPackage.TopFolder;
        // Written in the notation of UnpackedPackage.Entries: a star marks an executable file and
        // a slash a folder. A script that loses its execute bit therefore fails the comparison
        // just as a missing file does.
        string[] files =
        [
            "zunta*", "libraylib.so*", "libcimgui.so*", "install.sh*", "zunta.desktop",
            "README.txt", "LUEMINUT.txt", "THIRD-PARTY-NOTICES.txt", "icons/", .. IconSizes.Select(size => $"icons/zunta-{size}.png"),
        ];

        Assert.Equal(top + ".tar.gz", Path.GetFileName(UnpackedPackage.Archive));
        // Both sides are sorted because the order within the archive does not matter. The
        // comparison is of whole lists, so an extra or repeated entry fails too.
        Assert.Equal(files.Select(file => $"{top}/{file}").Prepend(top + "/").Order(), UnpackedPackage.Entries().Order());
    }

    [PackageFact]
    public void The_unpacked_game_tells_the_version_its_package_is_named_for()
    {
        var (status, output) = Run(Path.Combine(package.Folder, "zunta"), ["--version"], WithoutDotnet());

        // Output holds standard error as well, so a warning beside the version line also fails
        // this.
        Assert.Equal((0, $"Zunta {GameVersion.Text}\n"), (status, output));
    }

    [PackageFact]
    public void The_unpacked_games_help_names_it_as_it_is_started()
    {
        var (status, output) = Run(Path.Combine(package.Folder, "zunta"), ["--help"], WithoutDotnet());

        Assert.Equal(0, status);
        Assert.StartsWith("usage: zunta [options]\n       zunta curves check FILE", output);
    }

    [PackageFact(OpensWindow = true)]
    public void The_unpacked_game_starts_with_no_dotnet_on_its_path_and_draws_the_start_screen()
    {
        var picture = WindowRun.FreshPicture("package-start");
        // The four seconds carry the game past the splash; the ten frames after them let the start
        // screen settle before it is photographed.
        var replay = $"frames 30\nseconds 4\nframes 10\nscreenshot {picture}\nframes 1";

        var run = WindowRun.Start(scratch, replay, [], WithoutDotnet(), executable: Path.Combine(package.Folder, "zunta"));

        run.AssertEndedWell();
        Assert.Equal(["[info] Loaded scene 0", "[info] Loaded scene 1"], run.LogLines.Where(line => line.Contains("Loaded scene")));
        // The regions come from the window tests' own table, so the packaged game is held to the
        // same start screen and a change of layout is made in one place.
        ScreenRegion.AssertShown((picture, ScreensWindowTests.Screens.Single(s => s.Screen == "start").Regions));
    }

    /// <summary>The trimmed game still hears the window library's error as its window opens, where raylib would crash.</summary>
    [PackageFact(StartsXServer = true)]
    public void The_unpacked_game_on_an_X_server_without_GLX_says_so_in_one_line_with_status_2()
    {
        // The server lives until the end of the test, so it outlasts the game that is pointed at
        // it through DISPLAY.
        using var display = VirtualDisplay.Start("-screen 0 1280x800x24 -extension GLX");
        var environment = WithoutDotnet();
        environment["DISPLAY"] = display.Name;

        var run = WindowRun.Start(scratch, "frames 1\n", [], environment, executable: Path.Combine(package.Folder, "zunta"));

        // The whole of standard error is compared, trimmed only at its ends, so a second line or a
        // stack trace would fail.
        Assert.Equal(
            (2, $"the window cannot be opened on the display {display.Name}: it has no OpenGL (GLX: GLX extension not found); use --headless"),
            (run.Status, run.Error.Trim()));
    }

    /// <summary>The packaged game is trimmed and runs without the system's culture data: numbers, å ä ö and the engine's calls by name still work.</summary>
    [PackageFact]
    public void The_unpacked_game_reads_curve_numbers_as_ever_and_practises_letters_with_dots_and_rings()
    {
        var curves = Path.Combine(scratch, "curves.txt");
        // The count of 1 changes only the first CurvePoint0 value and leaves the rest of the
        // settings as shipped. The value 1,5 is a comma slip that must be reported as reading 15,
        // whatever the machine's culture.
        File.WriteAllText(curves, new Regex("CurvePoint0\t[^\t]*").Replace(new Zunta.Game.LetterData.GameSettings().data2016, "CurvePoint0\t1,5", 1));
        var game = Path.Combine(package.Folder, "zunta");

        var (checkStatus, check) = Run(game, ["curves", "check", curves], WithoutDotnet());
        // The preferences go to the scratch folder, so the run neither reads nor changes the
        // user's own.
        var (playStatus, play) = Run(game, ["--headless", "--select", "å,Ä,ö", "--sizes", "both", "--frames", "600", "--prefs", Path.Combine(scratch, "prefs.json")], WithoutDotnet());

        Assert.Equal(2, checkStatus);
        Assert.Contains("a number with a comma, which a reader ignores, so it reads 15", check);
        // Ä has its small ä; å and ö are small already.
        Assert.Equal(0, playStatus);
        Assert.Equal(["[info] No lower version of å", "[info] No lower version of ö", "[info] Loaded scene 4"], play.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [PackageFact]
    public void The_launcher_entry_names_the_game_in_English_and_Finnish_and_is_sound()
    {
        var entry = Path.Combine(package.Folder, "zunta.desktop");
        var lines = File.ReadAllLines(entry);
        // Splitting into at most two parts keeps any further equals sign in the value. A line
        // without one, such as a blank line, or a repeated key makes this throw, and so fails the
        // test.
        var keys = lines.Skip(1).Select(line => line.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Equal(("Application", "Zunta", "zunta", "false", "Education;Game;"),
            (keys["Type"], keys["Name"], keys["Icon"], keys["Terminal"], keys["Categories"]));
        // The window's class, so that a dock shows the game's window under this entry and its icon.
        Assert.Equal(DesktopWindow.Title, keys["StartupWMClass"]);
        Assert.Contains("letters", keys["Comment"]);
        Assert.Contains("kirjain", keys["Comment[fi]"]);
        var (status, output) = Run("desktop-file-validate", [entry], new Dictionary<string, string?>());
        Assert.True(status == 0, $"desktop-file-validate (from desktop-file-utils, which .ci/run installs): {output}");
    }

    /// <summary>
    /// Folder name, whether XDG_DATA_HOME is set, and the name as written in Exec. The value is
    /// unescaped twice, once as a string and once as a quoted argument: two backslashes before a
    /// dollar sign become one, which then yields the plain sign, and a single backslash needs four.
    /// A percent sign is doubled because it otherwise starts a field code.
    /// </summary>
    public static TheoryData<string, bool, string> InstallFolders => new()
    {
        { "Zunta", true, "Zunta" },
        { "Pelit ja leikit", false, "Pelit ja leikit" },
        { "a$b`c\"d", true, @"a\\$b\\`c\\""d" },
        { @"100% \ x", false, @"100%% \\\\ x" },
    };

    /// <param name="escaped">The folder's name as the entry's Exec line must write it.</param>
    [PackageTheory]
    [MemberData(nameof(InstallFolders))]
    public void Install_puts_the_entry_and_the_icons_into_the_users_data_folder_and_uninstall_takes_them_away(
        string folderName, bool dataHomeSet, string escaped)
    {
        var game = Path.Combine(scratch, "games", folderName);
        CopyLauncherFiles(game);
        var home = Path.Combine(scratch, "home");
        var data = dataHomeSet ? Path.Combine(scratch, "data") : Path.Combine(home, ".local", "share");
        // HOME points into the scratch folder, so the script cannot reach the real user's data. A
        // null takes XDG_DATA_HOME away from the child, which makes the script fall back to
        // .local/share under HOME.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHomeSet ? data : null };
        var entry = Path.Combine(data, "applications", "zunta.desktop");
        string Icon(int size) => Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", "zunta.png");

        var installed = Run(Path.Combine(game, "install.sh"), [], environment);

        Assert.True(installed.Status == 0, installed.Output);
        var template = File.ReadAllLines(Path.Combine(game, "zunta.desktop"));
        // The installed entry must keep the template's other lines in order and end with the new
        // Exec line. Only the folder name is given escaped; the scratch path before it is expected
        // as it stands.
        Assert.Equal([.. template.Where(line => !line.StartsWith("Exec=")), $"Exec=\"{Path.Combine(scratch, "games")}/{escaped}/zunta\""], File.ReadAllLines(entry));
        Assert.All(IconSizes, size => Assert.Equal(File.ReadAllBytes(Path.Combine(game, "icons", $"zunta-{size}.png")), File.ReadAllBytes(Icon(size))));

        var removed = Run(Path.Combine(game, "install.sh"), ["--uninstall"], environment);

        Assert.True(removed.Status == 0, removed.Output);
        Assert.False(File.Exists(entry));
        Assert.All(IconSizes, size => Assert.False(File.Exists(Icon(size)), $"the {size} px icon is left"));
        // Uninstalling removes the launcher entry and icons but leaves the game's own folder in
        // place.
        Assert.True(File.Exists(Path.Combine(game, "install.sh")));
    }

    [PackageFact]
    public void Install_with_an_unknown_argument_stops_with_status_2_and_writes_nothing()
    {
        var game = Path.Combine(scratch, "game");
        CopyLauncherFiles(game);
        var data = Path.Combine(scratch, "data");

        // The test never creates the data folder, so its absence afterwards shows that the script
        // stopped before writing there.
        var (status, output) = Run(Path.Combine(game, "install.sh"), ["--remove"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data });

        Assert.Equal(2, status);
        Assert.Contains("usage: ./install.sh [--uninstall]", output);
        Assert.False(Directory.Exists(data));
    }

    [PackageTheory]
    [InlineData("README.txt", "./install.sh --uninstall")]
    [InlineData("LUEMINUT.txt", "./install.sh --uninstall")]
    public void Each_readme_names_the_version_and_the_Linux_places_and_no_other_systems(string readme, string uninstall)
    {
        var text = File.ReadAllText(Path.Combine(package.Folder, readme));

        Assert.StartsWith($"Zunta {GameVersion.Text}\n", text);
        Assert.Contains("~/.config/zunta\n", text);
        Assert.Contains(uninstall, text);
        // The list also holds a section mark and a version placeholder, so a readme packed without
        // being filled in fails as well.
        Assert.All(["%APPDATA%", "Zunta.exe", "Library/Application Support", "[linux]", "@VERSION@"], foreign => Assert.DoesNotContain(foreign, text));
    }

    /// <summary>The native libraries and the runtime; the executable's packages are checked without a package, in NoticesTests.</summary>
    [PackageTheory]
    [InlineData("raylib 5.5")]
    [InlineData("Dear ImGui 1.89")]
    [InlineData(".NET 10.0.")]
    [InlineData("License notice for")]
    public void The_notices_give_the_native_libraries_and_the_runtime_with_its_own_notices(string heading)
    {
        var notices = File.ReadAllText(Path.Combine(package.Folder, "THIRD-PARTY-NOTICES.txt"));

        Assert.Contains(heading, notices);
    }

    /// <summary>This process's environment with every folder holding a dotnet taken off the path and every DOTNET_ variable removed.</summary>
    private static Dictionary<string, string?> WithoutDotnet()
    {
        // A null value tells Run to start the child without that variable, whereas leaving the
        // name out would let the child inherit it.
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(name => name.StartsWith("DOTNET_", StringComparison.Ordinal))
            .ToDictionary(name => name, string? (_) => null);
        // A folder that holds dotnet is dropped whole, together with its other programs, so
        // callers start the game by its full path.
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Where(folder => !File.Exists(Path.Combine(folder, "dotnet")));
        environment["PATH"] = string.Join(':', path);
        return environment;
    }

    /// <summary>
    /// Copies just what the install script needs into a folder the test may name freely. The icons
    /// folder is created first, which also creates the game folder, since File.Copy makes no
    /// folders.
    /// </summary>
    private void CopyLauncherFiles(string game)
    {
        Directory.CreateDirectory(Path.Combine(game, "icons"));
        foreach (var file in new[] { "install.sh", "zunta.desktop" }.Concat(IconSizes.Select(size => $"icons/zunta-{size}.png")))
        {
            File.Copy(Path.Combine(package.Folder, file), Path.Combine(game, file));
        }
    }

    /// <returns>The exit status and what it wrote to standard output and error together.</returns>
    private static (int Status, string Output) Run(string program, string[] arguments, IReadOnlyDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        foreach (var (name, value) in environment)
        {
            // The child's environment begins as a copy of this process's, so the pairs given here
            // override it and the rest is inherited.
            start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could hang once the child filled the pipe that nobody
        // was reading.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }
}

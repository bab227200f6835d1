/*
 * Starts the desktop program from its command line and returns the exit code. Requests that need
 * no engine (help, version, the curve check) are answered first, then paths are checked before any
 * log file is opened. After that the order is log, assets and options, replay script, scene
 * choice, window, engine and host. Failures caught on the way end in Fail, and the finally block
 * releases the window and the log file on each way out.
 */
using Zunta.Desktop;
using Zunta.Desktop.CommandLine;
using Zunta.Desktop.Window;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;
using Zunta.Game.Screens;

NativeHeap.LimitArenas();
var parsed = CommandLineOptions.Parse(args);
if (!parsed.Succeeded)
{
    return Fail(parsed.Error);
}
var options = parsed.Options;
if (options.Help)
{
    Console.WriteLine(CommandLineOptions.UsageFor(CommandLineOptions.ProgramNamed(Environment.ProcessPath)));
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"Zunta {GameVersion.Text}");
    return 0;
}
if (options.CurvesCheck is { } curveFile)
{
    return CurvesCheckCommand.Run(curveFile, options.Model ?? LetterModel.Ops2016, Console.Out, Console.Error);
}
if (options.Prefs is { } prefsPath && FilePreferenceStore.Unusable(prefsPath) is { } unusablePrefs)
{
    return Fail($"--prefs: {unusablePrefs}");
}
// The path is made absolute so that a bare file name such as p.json still has a folder to put the
// practice record in.
var preferencesPath = Path.GetFullPath(options.Prefs ?? Path.Combine(SaveFolder.OfThisMachine(), "preferences.json"));
// The practice record is kept in the preferences' folder, wherever that is.
var recordsPath = Path.Combine(Path.GetDirectoryName(preferencesPath)!, PracticeRecord.FileName);
if (LogFileOption.Clash(options, preferencesPath, recordsPath) is { } clash)
{
    return Fail(clash);
}

// Both are declared outside the try so that finally can dispose whichever was opened before a
// failure.
StreamWriter? logFile = null;
DesktopWindow? window = null;
try
{
    // An existing log file is overwritten, not extended.
    logFile = options.LogFile is null ? null : Opened("--log", options.LogFile, path => new StreamWriter(path, append: false));
    // The sink is set before the assets and options are installed, so what they log reaches it.
    Log.Sink = new WriterLog(Console.Error, logFile, $"the log file {options.LogFile}");

    GameAssets.Install();
    if (CurveFileOptions.Install(options) is { } unreadable)
    {
        return Fail(unreadable);
    }
    if (PracticeOptions.Apply(options) is { } wrongPractice)
    {
        return Fail(wrongPractice);
    }

    // The script is read and parsed before the window opens, so a bad one fails without a window
    // appearing.
    var replay = options.Replay is { } replayFile ? ReplayScript.Parse(Opened("--replay", replayFile, path => RegularFile.ReadAllText(path))) : null;
    var scenes = SceneCatalog.Create();
    if (SceneCatalog.FirstScene(scenes, options) is not { } first)
    {
        return Fail($"--scene: no scene is {options.SceneName ?? options.SceneIndex.ToString()}; known: {string.Join(", ", scenes.Entries.Select(e => $"{e.BuildIndex} {e.Name}"))}");
    }

    window = Hosts.OpenWindow(options, first);
    var engine = new GameEngine(scenes, new Platform
    {
        Preferences = new FilePreferenceStore(preferencesPath),
        Records = new FilePreferenceStore(recordsPath, "practice record"),
        DebugGui = Hosts.DebugGui(window),
        UrlOpener = Hosts.UrlOpener(window),
        TextFiles = new DiskTextFiles(),
    });
    // The window's own size wins over the requested one, and the screen has it before the first
    // scene starts.
    engine.Screen.Resize(window?.Width ?? options.Width, window?.Height ?? options.Height);
    engine.Start(first);
    return Hosts.Create(engine, window).Run(new RunSettings(replay, options.Frames, options.Stats));
}
catch (Exception failure) when (failure is ReplayScriptException or ReplayException)
{
    // Parse errors carry no file name of their own here, so the replay path is put in front.
    return Fail($"{options.Replay}: {failure.Message}");
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or WindowUnavailableException)
{
    return Fail(failure.Message);
}
finally
{
    window?.Dispose();
    logFile?.Dispose();
}

// A file named on the command line that cannot be opened is reported with the option that named it.
static T Opened<T>(string option, string path, Func<string, T> open)
{
    // The failure is rethrown as an IOException, which the main catch handles; an
    // InvalidDataException left as it is would pass that filter by.
    try
    {
        return open(path);
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        throw new IOException($"{option}: cannot open {path}: {failure.Message}", failure);
    }
}

// Errors go to standard error with exit code 2, while help and version use standard output and 0.
static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}

using Zunta.Desktop;
using Zunta.Desktop.Window;
using Zunta.Engine;
using Zunta.Game.Assets;

var parsed = CommandLineOptions.Parse(args);
if (!parsed.Succeeded)
{
    return Fail(parsed.Error);
}
var options = parsed.Options;
if (options.Help)
{
    Console.WriteLine(CommandLineOptions.Usage);
    return 0;
}
if (options.CurvesCheck is not null)
{
    return Fail("curves check: this build has no curve checker yet");
}

StreamWriter? logFile = null;
DesktopWindow? window = null;
try
{
    logFile = options.LogFile is null ? null : new StreamWriter(options.LogFile, append: false);
    Log.Sink = logFile is null ? new WriterLog(Console.Error) : new WriterLog(Console.Error, logFile);

    var replay = options.Replay is { } replayFile ? ReplayScript.Parse(File.ReadAllText(replayFile)) : null;
    var scenes = SceneCatalog.Create();
    if (SceneCatalog.FirstScene(scenes, options) is not { } first)
    {
        return Fail($"--scene: no scene is {options.SceneName ?? options.SceneIndex.ToString()}; known: {string.Join(", ", scenes.Entries.Select(e => $"{e.BuildIndex} {e.Name}"))}");
    }

    GameAssets.Install();
    window = Hosts.OpenWindow(options);
    var engine = new GameEngine(scenes, new Platform
    {
        Preferences = new FilePreferenceStore(options.Prefs ?? FilePreferenceStore.DefaultPath()),
        DebugGui = Hosts.DebugGui(window),
        UrlOpener = new SystemUrlOpener(),
        TextFiles = new DiskTextFiles(),
    });
    engine.Screen.Resize(window?.Width ?? options.Width, window?.Height ?? options.Height);
    engine.Start(first);
    return Hosts.Create(engine, window).Run(new RunSettings(replay, options.Frames, options.Stats));
}
catch (ReplayScriptException failure)
{
    return Fail($"{options.Replay}: {failure.Message}");
}
catch (ReplayException failure)
{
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

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}

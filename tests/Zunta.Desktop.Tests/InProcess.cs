namespace Zunta.Desktop.Tests;

/// <summary>
/// The executable's entry point called in this process, as the command line calls it, with one of
/// the standard streams caught for the length of the run. Tests that use it belong to the
/// <see cref="InProcessRuns"/> collection.
/// </summary>
public static class InProcess
{
    /// <summary>The arguments of a run without a window, driven by the replay text, its replay and preference files in the folder.</summary>
    public static string[] Headless(string folder, string replay, params string[] more)
    {
        var replayFile = Path.Combine(folder, "script.replay");
        File.WriteAllText(replayFile, replay);
        return ["--headless", "--prefs", Path.Combine(folder, "prefs.json"), "--replay", replayFile, .. more];
    }

    /// <summary>The exit status and what the run wrote to standard error.</summary>
    public static (int Status, string Error) Run(string[] args) => Caught(args, Console.Error, Console.SetError);

    /// <summary>The exit status and what the run wrote to standard output.</summary>
    public static (int Status, string Output) RunForOutput(string[] args) => Caught(args, Console.Out, Console.SetOut);

    private static (int Status, string Text) Caught(string[] args, TextWriter previous, Action<TextWriter> redirect)
    {
        var caught = new StringWriter();
        redirect(caught);
        try
        {
            return ((int)typeof(SceneCatalog).Assembly.EntryPoint!.Invoke(null, [args])!, caught.ToString());
        }
        finally
        {
            redirect(previous);
        }
    }
}

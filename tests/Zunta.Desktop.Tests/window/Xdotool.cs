using System.Diagnostics;

namespace Zunta.Desktop.Tests.Window;

/// <summary>The X pointer and windows worked from outside, as a person's hand would.</summary>
public static class Xdotool
{
    public static bool Available => SearchPath.Has("xdotool");

    /// <summary>Runs one xdotool command to its end and gives what it printed.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not end");
        }
        return output.Trim();
    }

    /// <summary>The id of the game's window, once it is open.</summary>
    public static string GameWindow() => Run("search", "--sync", "--name", "^Zunta$").Split('\n')[0];
}

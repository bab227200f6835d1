using System.Diagnostics;

namespace Zunta.Desktop.Tests.Window;

/// <summary>An X server of a test's own (Xvfb), started as the test needs it, for instance without an extension; it stops when disposed.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>Why no such server can be started here, or null where it can.</summary>
    public static string? WhyNone => SearchPath.Has("Xvfb")
        ? null
        : "Xvfb is not installed: these tests start X servers of their own with it (.ci/run installs it)";

    /// <summary>The display as DISPLAY names it.</summary>
    public string Name { get; }

    /// <param name="options">Xvfb's options beside the ones that choose its number, for instance "-screen 0 640x480x8".</param>
    public static VirtualDisplay Start(string options)
    {
        // Xvfb chooses a free display number itself, and writes it once it takes connections.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var option in (string[])["-displayfd", "1", "-nolisten", "tcp", .. options.Split(' ')])
        {
            start.ArgumentList.Add(option);
        }
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException($"Xvfb {options} did not start");
        }
        return new VirtualDisplay(server, $":{number.Result.Trim()}");
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}

using System.Globalization;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Zunta.Desktop.Window;

/// <summary>
/// The X server that DISPLAY names, asked before raylib opens the window: raylib does not survive a
/// display that cannot be opened, so the program first connects to the server's socket itself (the
/// local one under /tmp/.X11-unix, or TCP port 6000 + N on another host) and can say so in one line.
/// </summary>
public static partial class XDisplay
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(2);

    /// <summary>Why the display named <paramref name="display"/> (as DISPLAY names it) cannot be opened, or none when a server answers there.</summary>
    public static string? Problem(string display)
    {
        if (Name().Match(display) is not { Success: true } name)
        {
            return $"DISPLAY is '{display}', which names no X display; use --headless";
        }
        var host = name.Groups["host"].Value;
        var number = int.Parse(name.Groups["number"].Value, CultureInfo.InvariantCulture);
        return Answers(host, number) ? null : $"the display {display} cannot be opened (no X server answers there); use --headless";
    }

    private static bool Answers(string host, int number)
    {
        try
        {
            if (host is "" or "unix")
            {
                var path = $"/tmp/.X11-unix/X{number}";
                return Connects("\0" + path) || (File.Exists(path) && Connects(path));
            }
            using var client = new TcpClient();
            return client.ConnectAsync(host, 6000 + number).Wait(patience);
        }
        catch (Exception failure) when (failure is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Whether a server listens on the local socket; a name starting with a zero character is an abstract one.</summary>
    private static bool Connects(string socketName)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketName));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^(?<host>[^:]*):(?<number>\d+)(\.\d+)?$")]
    private static partial Regex Name();
}

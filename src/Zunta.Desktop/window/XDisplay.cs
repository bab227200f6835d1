using System.Globalization;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Zunta.Desktop.Window;

/// <summary>
/// The X server that DISPLAY names, asked before raylib opens the window: the program connects to it
/// itself first and can say in one line what is wrong, where raylib's window library would only say
/// that it failed to open the display. That connection is held open until the window's own is made:
/// a server whose last client leaves resets, and a connection made during the reset can fail.
/// </summary>
public static partial class XDisplay
{
    /// <summary>A server that is resetting drops the connections that come meanwhile, so a failed one is tried again a few times, a little later.</summary>
    private const int Tries = 5;

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan resetPatience = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// A connection to the display named <paramref name="display"/> (as DISPLAY names it), to hold
    /// while the window opens; or why there can be none. A server on another host is first asked
    /// whether it is there at all, with patience: the connection itself would wait for minutes.
    /// </summary>
    public static XConnection Connect(string display)
    {
        if (Name().Match(display) is not { Success: true } name)
        {
            throw new WindowUnavailableException($"DISPLAY is '{display}', which names no X display; use --headless");
        }
        var host = name.Groups["host"].Value;
        var number = int.Parse(name.Groups["number"].Value, CultureInfo.InvariantCulture);
        if (host is not ("" or "unix") && !Answers(host, number))
        {
            throw NoServer(display);
        }
        for (var tried = 1; ; tried++)
        {
            if (Opened(display) is { } connection)
            {
                return connection;
            }
            if (tried == Tries)
            {
                throw Answers(host, number)
                    ? new WindowUnavailableException($"the display {display} cannot be opened (its X server refuses the connection: XAUTHORITY holds no authorisation for it); use --headless")
                    : NoServer(display);
            }
            Thread.Sleep(resetPatience);
        }
    }

    private static WindowUnavailableException NoServer(string display) =>
        new($"the display {display} cannot be opened (no X server answers there); use --headless");

    private static XConnection? Opened(string display)
    {
        try
        {
            return XConnection.Open(display);
        }
        catch (DllNotFoundException)
        {
            throw new WindowUnavailableException($"the display {display} cannot be opened: libxcb.so.1, which the window needs, is not installed; use --headless");
        }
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

using System.Runtime.InteropServices;

namespace Zunta.Engine;

/// <summary>
/// The folder where the game keeps the files it saves for its user (the preferences and the
/// practice record), where each system keeps such files: on Windows "%APPDATA%\Zunta"; on macOS
/// "~/Library/Application Support/Zunta"; elsewhere "$XDG_CONFIG_HOME/zunta", or
/// "~/.config/zunta" where that variable is unset or not an absolute path.
/// </summary>
public static class SaveFolder
{
    /// <summary>The folder on this machine, for this user.</summary>
    public static string OfThisMachine()
    {
        var system = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        return For(system, name => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : name switch
        {
            "HOME" => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            "APPDATA" => Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            _ => null,
        });
    }

    /// <summary>
    /// The folder on the system given, from the environment variables given (an empty one counts as
    /// unset), written with that system's separators: nothing of the machine running this counts.
    /// </summary>
    public static string For(OSPlatform system, Func<string, string?> environment)
    {
        string? Variable(string name) => environment(name) is { Length: > 0 } value ? value : null;
        if (system == OSPlatform.Windows)
        {
            var roaming = Variable("APPDATA") ?? $@"{Variable("USERPROFILE")}\AppData\Roaming";
            return $@"{roaming.TrimEnd('\\')}\Zunta";
        }
        var home = (Variable("HOME") ?? "").TrimEnd('/');
        if (system == OSPlatform.OSX)
        {
            return $"{home}/Library/Application Support/Zunta";
        }
        var config = Variable("XDG_CONFIG_HOME") is { } configHome && configHome.StartsWith('/') ? configHome.TrimEnd('/') : $"{home}/.config";
        return $"{config}/zunta";
    }
}

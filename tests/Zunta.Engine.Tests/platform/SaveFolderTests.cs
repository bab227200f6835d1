/*
 * Checks the choice of the save folder for each system from a table. SaveFolder.For gets both the
 * system and the environment look-up as arguments, so the Windows and macOS rows can run on Linux
 * and the real environment plays no part.
 */
using System.Runtime.InteropServices;

namespace Zunta.Engine.Tests;

public class SaveFolderTests
{
    /// <summary>
    /// An empty or relative XDG_CONFIG_HOME counts as unset, and Windows and macOS ignore it. An
    /// empty or missing APPDATA falls back to USERPROFILE. Separators at the end are not doubled,
    /// so a HOME of / gives /.config/zunta. The expected paths use the separator of the system
    /// named, not of the machine running the test.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string?, string> Cases => new()
    {
        // system, XDG_CONFIG_HOME, HOME, APPDATA, USERPROFILE: the folder
        { "LINUX", "/home/x/.cfg", "/home/x", null, null, "/home/x/.cfg/zunta" },
        { "LINUX", "/home/x/.cfg/", "/home/x", null, null, "/home/x/.cfg/zunta" },
        { "LINUX", null, "/home/x", null, null, "/home/x/.config/zunta" },
        { "LINUX", "", "/home/x", null, null, "/home/x/.config/zunta" },
        { "LINUX", "relative/cfg", "/home/x", null, null, "/home/x/.config/zunta" },
        { "LINUX", null, "/", "C:\\Users\\x\\AppData\\Roaming", null, "/.config/zunta" },
        { "FREEBSD", null, "/home/x", null, null, "/home/x/.config/zunta" },
        { "WINDOWS", "/home/x/.cfg", "/home/x", "C:\\Users\\x\\AppData\\Roaming", "C:\\Users\\x", "C:\\Users\\x\\AppData\\Roaming\\Zunta" },
        { "WINDOWS", null, null, "D:\\Profiles\\Matti Meikäläinen\\Roaming\\", null, "D:\\Profiles\\Matti Meikäläinen\\Roaming\\Zunta" },
        { "WINDOWS", null, null, null, "C:\\Users\\x", "C:\\Users\\x\\AppData\\Roaming\\Zunta" },
        { "WINDOWS", null, null, "", "C:\\Users\\x", "C:\\Users\\x\\AppData\\Roaming\\Zunta" },
        { "OSX", "/Users/x/.config", "/Users/x", null, null, "/Users/x/Library/Application Support/Zunta" },
        { "OSX", null, "/Users/x/", null, null, "/Users/x/Library/Application Support/Zunta" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folder_is_where_the_system_given_keeps_a_users_files_whatever_machine_runs_this(
        string system, string? configHome, string? home, string? appData, string? userProfile, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = configHome,
            ["HOME"] = home,
            ["APPDATA"] = appData,
            ["USERPROFILE"] = userProfile,
        };

        // A variable outside the four gives null, just like one that is unset.
        Assert.Equal(expected, SaveFolder.For(OSPlatform.Create(system), name => environment.GetValueOrDefault(name)));
    }
}

using System.Reflection;

namespace Zunta.Game.Screens;

/// <summary>The game's version, as the build took it from the repository's one Version property.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
}

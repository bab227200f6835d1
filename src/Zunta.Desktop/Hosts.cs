using Zunta.Engine;

namespace Zunta.Desktop;

/// <summary>Chooses the host that runs the engine: headless with --headless, else the window.</summary>
public static class Hosts
{
    public static IHost Create(CommandLineOptions options, GameEngine engine)
    {
        if (!options.Headless)
        {
            Log.Warning("The window host is not part of this build yet; running headless.");
        }
        return new HeadlessHost(engine);
    }
}

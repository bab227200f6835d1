namespace Zunta.Engine;

/// <summary>
/// The engine log as the game code sees it. The sink is ambient: it belongs to the running engine
/// (or to a test) and flows with the execution context, so parallel tests never mix their lines.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<ILog?> current = new();

    /// <summary>The sink of the current context; lines are dropped when none is set.</summary>
    public static ILog? Sink
    {
        get => current.Value;
        set => current.Value = value;
    }

    public static void Info(string message) => Sink?.Write(LogLevel.Info, message);

    public static void Warning(string message) => Sink?.Write(LogLevel.Warning, message);

    public static void Error(string message) => Sink?.Write(LogLevel.Error, message);
}

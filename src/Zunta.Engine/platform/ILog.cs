namespace Zunta.Engine;

/// <summary>Where the engine's information, warning and error lines go.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

namespace Zunta.Engine;

/// <summary>A replay script line that cannot be read; the message names the line and what is wrong with it.</summary>
public sealed class ReplayScriptException(string message) : Exception(message);

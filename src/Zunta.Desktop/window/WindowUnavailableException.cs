namespace Zunta.Desktop.Window;

/// <summary>The window cannot be opened on this machine; the message says why in one line.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

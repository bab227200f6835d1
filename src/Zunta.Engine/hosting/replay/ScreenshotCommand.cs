namespace Zunta.Engine;

/// <summary><c>screenshot FILE</c>: the next drawn frame is saved as a PNG file.</summary>
public sealed record ScreenshotCommand(int Line, string File) : ReplayCommand(Line);

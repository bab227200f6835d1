namespace Zunta.Engine;

/// <summary><c>screenshot FILE</c>: one frame passes with the input as it is, and that frame is saved as a PNG file.</summary>
public sealed record ScreenshotCommand(int Line, string File) : ReplayCommand(Line);

namespace Zunta.Engine;

/// <summary>What one frame runs on: its input and how long it lasts, in seconds.</summary>
public readonly record struct FrameInput(InputSnapshot Input, double Seconds);

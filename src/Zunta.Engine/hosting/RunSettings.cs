namespace Zunta.Engine;

/// <summary>How long a host runs and what it reports: a replay to play, a frame limit, frame time figures at exit.</summary>
public sealed record RunSettings(ReplayScript? Replay = null, int? Frames = null, bool Stats = false);

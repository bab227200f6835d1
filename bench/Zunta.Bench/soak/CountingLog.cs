using Zunta.Engine;

namespace Zunta.Bench.Soak;

/// <summary>A log that counts its lines by level and keeps the first few errors, so a long run's log takes no growing room.</summary>
public sealed class CountingLog : ILog
{
    private const int keptErrors = 5;
    private readonly Dictionary<LogLevel, long> counts = [];
    private readonly List<string> firstErrors = [];

    public IReadOnlyList<string> FirstErrors => firstErrors;

    public long Count(LogLevel level) => counts.GetValueOrDefault(level);

    public void Write(LogLevel level, string message)
    {
        counts[level] = Count(level) + 1;
        if (level == LogLevel.Error && firstErrors.Count < keptErrors)
        {
            firstErrors.Add(message);
        }
    }
}

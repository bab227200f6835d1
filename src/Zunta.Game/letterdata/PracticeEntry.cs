namespace Zunta.Game.LetterData;

/// <summary>
/// What the practice record holds of one character of one letter model: how many times it was
/// traced to its end, how many stroke attempts were begun on it and how many of them failed, and
/// the day it was last tried.
/// </summary>
public sealed record PracticeEntry(int Practised, int Attempts, int Failures, DateOnly? Last)
{
    /// <summary>Times traced to the end from which a character with few failures counts as known.</summary>
    public const int ConfidentAfter = 3;

    /// <summary>
    /// Confident: traced to the end <see cref="ConfidentAfter"/> times or more with at most one
    /// attempt in four failed; learning: at most half the attempts failed; needs practice: more
    /// failed; not yet: never tried.
    /// </summary>
    public PracticeLevel Level
    {
        get
        {
            if (Attempts == 0)
            {
                return PracticeLevel.NotYet;
            }
            var failedShare = (float)Failures / Attempts;
            return failedShare <= 0.25f && Practised >= ConfidentAfter ? PracticeLevel.Confident
                : failedShare <= 0.5f ? PracticeLevel.Learning
                : PracticeLevel.NeedsPractice;
        }
    }
}

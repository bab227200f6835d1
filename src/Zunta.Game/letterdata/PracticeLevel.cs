namespace Zunta.Game.LetterData;

/// <summary>How sure a child is of a character, from what the practice record holds of it.</summary>
public enum PracticeLevel
{
    NotYet,
    NeedsPractice,
    Learning,
    Confident,
}

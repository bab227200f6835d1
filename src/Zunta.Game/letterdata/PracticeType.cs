namespace Zunta.Game.LetterData;

/// <summary>Which letter sizes a practice run traces.</summary>
public enum PracticeType
{
    SMALLONLY = 0,
    CAPSONLY = 1,
    BOTHSMALLANDCAPS = 2,
}

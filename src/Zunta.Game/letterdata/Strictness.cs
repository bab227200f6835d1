namespace Zunta.Game.LetterData;

/// <summary>How close the finger must keep to a stroke, as a parent chooses it; stored as its number.</summary>
public enum Strictness
{
    /// <summary>Every reach of the path check 1.3 times as far.</summary>
    Gentle = 0,

    /// <summary>The reaches as the game has them.</summary>
    Normal = 1,

    /// <summary>Every reach 0.8 times as far.</summary>
    Strict = 2,
}

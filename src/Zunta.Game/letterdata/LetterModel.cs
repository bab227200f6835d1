namespace Zunta.Game.LetterData;

/// <summary>The two school letter models; each one's value is the year it is named after.</summary>
public enum LetterModel
{
    Ops2016 = 2016,
    Ops2004 = 2004,
}

using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tracing;

/// <summary>
/// What goes with the tracing beyond the path check, told by the tracing controller at four
/// moments (a stroke is ready, an attempt begins, an attempt fails, a character is done): the
/// letter's name is said when its first stroke is ready and again with the reward, and the
/// practice record counts the attempts, the failures and the characters traced to their end.
/// </summary>
public sealed class PracticeCoach : Component
{
    public GameManager manager = null!;

    /// <summary>Says the letter names; set in the scene.</summary>
    public LetterVoice? voice;

    private PracticeRecord? record;

    private PracticeRecord Record => record ??= new PracticeRecord(Engine.Platform.Records, Engine.Platform.Clock);

    private string Character => manager.settings.activeCharacter;

    /// <summary>A stroke of the active character is laid out and waits for the child.</summary>
    public void StrokeReady()
    {
        if (manager.settings.activeCurveIndex == 0)
        {
            voice?.Say(Character);
        }
    }

    public void AttemptStarted() => Record.Attempted(GameSettings.letterModel, Character);

    public void AttemptFailed() => Record.Failed(GameSettings.letterModel, Character);

    /// <summary>The last stroke of the active character is done: its reward begins.</summary>
    public void CharacterDone()
    {
        voice?.Say(Character);
        Record.Practised(GameSettings.letterModel, Character);
    }
}

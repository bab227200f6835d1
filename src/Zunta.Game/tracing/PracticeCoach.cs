using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tracing;

/// <summary>
/// What goes with the tracing beyond the path check, told by the tracing controller at four
/// moments (a stroke is ready, an attempt begins, an attempt fails, a character is done): the
/// letter's name is said when its first stroke is ready and again with the reward; the stroke is
/// demonstrated the first time a character comes up in the run and again after two failed
/// attempts on it; after four, the stroke's reaches widen by a third and its start marker and
/// dots grow, until it is done; and the practice record counts the attempts, the failures and the
/// characters traced to their end.
/// </summary>
public sealed class PracticeCoach : Component
{
    public const int DemonstrateAfterFailures = 2;

    public const int HelpAfterFailures = 4;

    /// <summary>How much farther every reach of the path check lies once help has come.</summary>
    public const float HelpReach = 4f / 3;

    /// <summary>How much larger the start marker and the dots are shown once help has come.</summary>
    public const float HelpSize = 1.5f;

    public GameManager manager = null!;

    /// <summary>Says the letter names; set in the scene.</summary>
    public LetterVoice? voice;

    /// <summary>Shows the strokes; none when the parents have switched the demonstrations off.</summary>
    public StrokeDemonstration? demonstration;

    /// <summary>Whether the stroke gets easier after <see cref="HelpAfterFailures"/> misses; off with the demonstrations.</summary>
    public bool helpAfterMisses;

    private readonly HashSet<string> demonstrated = [];
    private PracticeRecord? record;
    private float? reach;
    private int failures;

    private PracticeRecord Record => record ??= new PracticeRecord(Engine.Platform.Records, Engine.Platform.Clock);

    private string Character => manager.settings.activeCharacter;

    /// <summary>A stroke of the active character is laid out and waits for the child; a helped stroke's reaches are as before.</summary>
    public void StrokeReady()
    {
        reach ??= manager.stayInDistanceSQR;
        manager.stayInDistanceSQR = reach.Value;
        failures = 0;
        if (manager.settings.activeCurveIndex != 0)
        {
            return;
        }
        voice?.Say(Character);
        if (demonstrated.Add(Character))
        {
            demonstration?.Play();
        }
    }

    public void AttemptStarted()
    {
        demonstration?.Stop();
        Record.Attempted(GameSettings.letterModel, Character);
    }

    public void AttemptFailed()
    {
        Record.Failed(GameSettings.letterModel, Character);
        failures++;
        if (failures == DemonstrateAfterFailures)
        {
            demonstration?.Play();
        }
        if (failures == HelpAfterFailures && helpAfterMisses)
        {
            Help();
        }
    }

    /// <summary>The last stroke of the active character is done: its reward begins.</summary>
    public void CharacterDone()
    {
        demonstration?.Stop();
        voice?.Say(Character);
        Record.Practised(GameSettings.letterModel, Character);
    }

    /// <summary>
    /// The stroke's reaches widen and its start marker and dots grow; the next stroke is laid out
    /// as usual. A ball's dot grows rather than the ball, whose scale a demonstration's swell puts
    /// back when it ends; no pulse of the start marker runs, as the failed attempt began on it.
    /// </summary>
    private void Help()
    {
        manager.stayInDistanceSQR = reach!.Value * HelpReach * HelpReach;
        if (manager.startButton is { Exists: true } start)
        {
            start.Transform.LocalScale *= HelpSize;
        }
        foreach (var ball in manager.piirtopallot)
        {
            if (ball.FindChild(GameManager.BallRevealChild) is { } shownDot)
            {
                shownDot.Transform.LocalScale *= HelpSize;
            }
        }
    }
}

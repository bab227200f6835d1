/*
 * Shows that each choice a parent can make changes the play itself. Every test starts from
 * NoExtras and sets the one choice in question, then taps, traces or presses and compares the
 * outcome. Sounds are judged by the audio commands the stage has collected, and strictness by
 * whether a press at a measured distance starts an attempt.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Sounds;
using Zunta.Game.Assets.Speech;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class ParentChoicesInPlayTests
{
    private static readonly ParentChoices plain = ParentChoices.NoExtras;

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void The_sound_effects_switch_silences_the_clicks_and_the_reward_chime(bool on, int clicks, int chimes)
    {
        using var stage = TracingStage.Open(choices: plain with { SoundEffects = on });

        // The tap should give the click and the finished letter the chime, one of each when the
        // effects are on.
        stage.Tap("SizeButton");
        Assert.True(stage.TraceCharacter());

        Assert.Equal((clicks, chimes), (stage.OneShots(GameSounds.Click), stage.OneShots(GameSounds.Reward)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_drawing_sound_switch_keeps_the_pencil_scratch_quiet(bool on)
    {
        using var stage = TracingStage.Open(choices: plain with { DrawingSound = on });

        stage.TraceStroke();

        Assert.Equal(on, stage.Audio.Any(command => command.Clip == GameSounds.Drawing));
        // When the sound is on, the source is still playing after the stroke has been completed,
        // so this also tells a running loop from a source that was not started.
        Assert.Equal(on, stage.Manager.Object.GetComponent<AudioSource>()!.IsPlaying);
    }

    /// <summary>
    /// The distances lie on both sides of each reach. Normal allows about 1.26, the root of 1.6, so
    /// 1.05 fails only because Strict shortens it and 1.55 passes only because Gentle lengthens it.
    /// </summary>
    [Theory]
    [InlineData(Strictness.Gentle, 1.55f, true)]
    [InlineData(Strictness.Gentle, 1.7f, false)]
    [InlineData(Strictness.Normal, 1.2f, true)]
    [InlineData(Strictness.Strict, 0.9f, true)]
    [InlineData(Strictness.Strict, 1.05f, false)]
    public void The_strictness_scales_every_reach_of_the_path_check(Strictness strictness, float away, bool starts)
    {
        using var stage = TracingStage.Open(choices: plain with { Strictness = strictness });
        var start = stage.Manager.startButton!.Transform.Position with { Z = 0 };

        stage.Press(start + new Vector3(-away, 0, 0));

        Assert.Equal(starts, stage.Manager.drawingRightPath);
        // The four switches are arbitrary here; the scale is read for the strictness. It is
        // squared below because the manager keeps a squared distance: a scale of 1.25 would turn
        // 1.6 into 2.5.
        var scale = new ParentChoices(true, true, true, true, strictness).ToleranceScale;
        Assert.Equal(1.6f * scale * scale, stage.Manager.stayInDistanceSQR, 5);
    }

    [Theory]
    [InlineData("K,a", true, "K,K,a,a")]
    [InlineData("ä", true, "ä,ä")]
    [InlineData("K,a", false, "")]
    public void With_speech_on_each_letter_s_name_is_said_when_its_first_stroke_is_ready_and_again_with_the_reward(string characters, bool on, string said)
    {
        using var stage = TracingStage.Open(characters, times: 1, choices: plain with { Speech = on });
        // Commands are filtered by this source, so other sounds cannot be mistaken for speech.
        var voice = stage.Engine.Scene.Find(LetterVoice.ObjectName)!.GetComponent<AudioSource>()!;

        while (TracingStage.Settings.activeCharacter != GameSettings.END)
        {
            Assert.True(stage.TraceCharacter());
            stage.WaitOutReward();
        }

        var spoken = stage.Audio.Where(command => command.Source == voice && command.Kind == AudioCommandKind.Play).Select(command => command.Clip).ToList();
        // Each letter is expected twice in a row, once when it is ready and once with its reward.
        // Removing empty entries turns an expectation without names into an empty list.
        Assert.Equal(said.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(SpeechClips.NameOf), spoken);
    }
}

/*
 * Checks how long a source counts as playing and which audio commands the engine hands to its
 * host. Playing time passes with the engine's steps, and the commands are read after each step.
 */
namespace Zunta.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// The 22050 samples last half a second at 44100 per second, which is 30 frames at 60 per
    /// second.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("click", new float[22050]);

    /// <summary>
    /// At pitch 2 the clip takes half the time, 15 frames; at pitch 1 it still plays after 29 and
    /// has ended after 30.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30, false)]
    [InlineData(false, 1f, 29, true)]
    [InlineData(false, 2f, 15, false)]
    [InlineData(true, 1f, 100, true)]
    public void A_played_clip_runs_for_its_length_at_its_pitch_unless_it_loops(bool loop, float pitch, int frames, bool playing)
    {
        AudioSource? source = null;
        var engine = TestEngine.Start(scene =>
        {
            source = scene.CreateObject("speaker").AddComponent<AudioSource>();
            source.Clip = HalfSecond;
            source.Loop = loop;
            source.Pitch = pitch;
        });
        engine.Steps(1);
        source!.Play();
        engine.Steps(frames);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void The_host_is_told_what_each_frame_asked_for_in_order()
    {
        var correct = new AudioClip("correct", new float[100]);
        var engine = TestEngine.Start(scene =>
        {
            var source = scene.CreateObject("SoundeffectSpeaker").AddComponent<AudioSource>();
            source.Clip = HalfSecond;
            source.PlayOnStart = true;
            var player = scene.CreateObject("player").AddComponent<Probe>();
            player.OnUpdate = p =>
            {
                // Both requests fall in one frame, so their order in the list can be checked.
                if (p.Engine.Time.FrameCount == 2)
                {
                    source.PlayOneShot(correct, 0.5f);
                    source.Stop();
                }
            };
        });

        var heard = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            engine.Steps(1);
            heard.Add(string.Join(" ", engine.AudioCommands.Select(c => $"{c.Kind}:{c.Clip}:{c.VolumeScale}")));
        }

        // The empty third entry shows that commands last for one frame only. The stop names the
        // source's own clip, not the one shot's.
        Assert.Equal(["Play:click:1", "PlayOneShot:correct:0.5 Stop:click:1", ""], heard);
    }
}

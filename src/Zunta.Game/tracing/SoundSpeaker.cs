using Zunta.Engine;

namespace Zunta.Game.Tracing;

/// <summary>Plays the click of a menu touch, the sound of a finished character and the soft sound of a failed attempt and the fanfare at the end of a run on its object's audio source.</summary>
public sealed class SoundSpeaker : Component
{
    public const string ObjectName = "SoundeffectSpeaker";

    public AudioClip? Click2;

    public AudioClip? Correct;

    public AudioClip? Miss;

    public AudioClip? Fanfare;

    public void playClick() => PlayOnce(Click2);

    public void playCorrect() => PlayOnce(Correct);

    public void playMiss() => PlayOnce(Miss);

    public void playFanfare() => PlayOnce(Fanfare);

    /// <summary>The speaker of the scene, found by its object's name, or none.</summary>
    public static SoundSpeaker? Of(Scene scene) => scene.Find(ObjectName)?.GetComponent<SoundSpeaker>();

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null && GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(clip);
        }
    }
}

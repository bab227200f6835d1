using Raylib_cs;
using Zunta.Engine;

namespace Zunta.Desktop.Window;

/// <summary>
/// Plays what the engine's audio sources ask for. Each clip becomes one raylib sound; each source
/// plays its main clip through an alias of it with the source's own volume and pitch, read again
/// every frame, and each one-shot through an alias of its own that is dropped when it ends.
/// Without a sound device the game runs silently: one log line says so, and every request
/// afterwards is dropped quietly.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = [];
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Sound)> mains = [];
    private readonly List<(AudioSource Source, Sound Sound)> oneShots = [];

    private RaylibAudio(bool ready)
    {
        Ready = ready;
    }

    public bool Ready { get; }

    public static RaylibAudio Start()
    {
        QuietStandardError.Run(Raylib.InitAudioDevice);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Warning("no sound device: the game runs silently");
        }
        return new RaylibAudio(ready);
    }

    /// <summary>Carries out the frame's commands, then brings every playing sound up to its source's settings.</summary>
    public void Update(IReadOnlyList<AudioCommand> commands)
    {
        if (!Ready)
        {
            return;
        }
        for (var i = 0; i < commands.Count; i++)
        {
            Carry(commands[i]);
        }
        // A dictionary may lose entries while it is walked, so a frame needs no copy of it.
        foreach (var (source, (_, sound)) in mains)
        {
            if (source.IsDestroyed)
            {
                Raylib.StopSound(sound);
                Raylib.UnloadSoundAlias(sound);
                mains.Remove(source);
                continue;
            }
            Follow(source, sound, 1);
            if (source.IsPlaying && source.Loop && !Raylib.IsSoundPlaying(sound))
            {
                Raylib.PlaySound(sound);
            }
        }
        oneShots.RemoveAll(shot =>
        {
            if (Raylib.IsSoundPlaying(shot.Sound) && !shot.Source.IsDestroyed)
            {
                return false;
            }
            Raylib.StopSound(shot.Sound);
            Raylib.UnloadSoundAlias(shot.Sound);
            return true;
        });
    }

    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }
        foreach (var (_, sound) in mains.Values)
        {
            Raylib.UnloadSoundAlias(sound);
        }
        foreach (var (_, sound) in oneShots)
        {
            Raylib.UnloadSoundAlias(sound);
        }
        foreach (var sound in clips.Values)
        {
            Raylib.UnloadSound(sound);
        }
        Raylib.CloseAudioDevice();
    }

    private void Carry(AudioCommand command)
    {
        var source = command.Source;
        switch (command.Kind)
        {
            case AudioCommandKind.Play when command.Clip is { } clip:
                var main = MainOf(source, clip);
                Follow(source, main, 1);
                Raylib.PlaySound(main);
                break;
            case AudioCommandKind.PlayOneShot when command.Clip is { } clip:
                var shot = Raylib.LoadSoundAlias(SoundOf(clip));
                Follow(source, shot, command.VolumeScale);
                Raylib.PlaySound(shot);
                oneShots.Add((source, shot));
                break;
            case AudioCommandKind.Stop when mains.TryGetValue(source, out var playing):
                Raylib.StopSound(playing.Sound);
                break;
        }
    }

    private Sound MainOf(AudioSource source, AudioClip clip)
    {
        if (mains.TryGetValue(source, out var current))
        {
            Raylib.StopSound(current.Sound);
            if (current.Clip == clip)
            {
                return current.Sound;
            }
            Raylib.UnloadSoundAlias(current.Sound);
        }
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        mains[source] = (clip, alias);
        return alias;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sound))
        {
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            clips[clip] = sound;
        }
        return sound;
    }

    private static void Follow(AudioSource source, Sound sound, float volumeScale)
    {
        Raylib.SetSoundVolume(sound, source.Mute ? 0 : Math.Clamp(source.Volume * volumeScale, 0, 1));
        Raylib.SetSoundPitch(sound, Math.Max(source.Pitch, 0.01f));
    }
}

namespace Zunta.Engine;

/// <summary>
/// Plays clips on its object. The engine only keeps the state and tells the host what to play
/// (<see cref="GameEngine.AudioCommands"/>); the host mixes the sound and reads volume, pitch, mute
/// and loop every frame.
/// </summary>
public sealed class AudioSource : Component
{
    private float playhead;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    /// <summary>The clip plays from the start of the scene on.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>The main clip is playing (one-shots do not count): until its end, or for ever when looping.</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = Clip is not null;
        playhead = 0;
        Engine.Emit(new AudioCommand(this, AudioCommandKind.Play, Clip));
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) =>
        Engine.Emit(new AudioCommand(this, AudioCommandKind.PlayOneShot, clip, volumeScale));

    public void Stop()
    {
        IsPlaying = false;
        Engine.Emit(new AudioCommand(this, AudioCommandKind.Stop, Clip));
    }

    protected override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying || Clip is not { } clip)
        {
            return;
        }
        playhead += Engine.Time.DeltaTime * MathF.Abs(Pitch);
        if (playhead >= clip.Length)
        {
            if (Loop && clip.Length > 0)
            {
                playhead %= clip.Length;
            }
            else
            {
                IsPlaying = false;
            }
        }
    }
}

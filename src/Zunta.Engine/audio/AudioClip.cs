namespace Zunta.Engine;

/// <summary>A sound as mono PCM samples from -1 to 1 at a sample rate.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => Name;
}

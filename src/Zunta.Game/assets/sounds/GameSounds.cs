using Zunta.Engine;

namespace Zunta.Game.Assets.Sounds;

/// <summary>
/// The game's sounds, synthesised once per process: a soft click for buttons, a bright rising
/// chime for a finished letter, a soft falling hum for a stroke that went astray, a short fanfare
/// at the end of a run and a quiet pencil scratch that loops seamlessly while drawing.
/// </summary>
public static class GameSounds
{
    public const int SampleRate = 44100;

    private static readonly Lazy<AudioClip> click = new(() => new AudioClip("Click", SynthesiseClick(), SampleRate));
    private static readonly Lazy<AudioClip> reward = new(() => new AudioClip("Reward", SynthesiseReward(), SampleRate));
    private static readonly Lazy<AudioClip> miss = new(() => new AudioClip("Miss", SynthesiseMiss(), SampleRate));
    private static readonly Lazy<AudioClip> fanfare = new(() => new AudioClip("Fanfare", SynthesiseFanfare(), SampleRate));
    private static readonly Lazy<AudioClip> drawing = new(() => new AudioClip("Drawing", SynthesiseDrawing(), SampleRate));

    public static AudioClip Click => click.Value;

    public static AudioClip Reward => reward.Value;

    /// <summary>A gentle "oh-oh" for a failed attempt: low, round and quiet, nothing like the click.</summary>
    public static AudioClip Miss => miss.Value;

    /// <summary>The end of a run: a short bright brass call, three quick notes and a long one.</summary>
    public static AudioClip Fanfare => fanfare.Value;

    /// <summary>One second of pencil scratch whose end runs into its start, for a looping source.</summary>
    public static AudioClip Drawing => drawing.Value;

    /// <summary>A wooden tick: a short high tone with a quick fall in pitch and a faster decay.</summary>
    private static float[] SynthesiseClick()
    {
        var samples = new float[SampleRate * 60 / 1000];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            phase += 2 * Math.PI * (1500 - 6000 * t) / SampleRate;
            var envelope = Math.Exp(-t * 90) * Math.Min(1, t * 2000);
            samples[i] = (float)(0.5 * envelope * (Math.Sin(phase) + 0.3 * Math.Sin(2.01 * phase)));
        }
        return samples;
    }

    /// <summary>Two soft round tones, G then E below it, each swelling in and dying away: a kind "try again".</summary>
    private static float[] SynthesiseMiss()
    {
        (double Start, double Frequency)[] notes = [(0, 392), (0.16, 329.63)];
        var samples = new float[(int)(SampleRate * 0.5)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var sum = 0.0;
            foreach (var (start, frequency) in notes)
            {
                var local = t - start;
                if (local < 0)
                {
                    continue;
                }
                var envelope = Math.Min(1, local * 40) * Math.Exp(-local * 9);
                var tone = 2 * Math.PI * frequency * local;
                sum += envelope * (Math.Sin(tone) + 0.15 * Math.Sin(2 * tone));
            }
            samples[i] = (float)(0.3 * sum);
        }
        FadeOutTail(samples, 0.05);
        return samples;
    }

    /// <summary>G, C, E quick and a long G above, each note a reedy tone that swells in, with a little vibrato on the last.</summary>
    private static float[] SynthesiseFanfare()
    {
        (double Start, double Length, double Frequency)[] notes = [(0, 0.14, 392), (0.16, 0.14, 523.25), (0.32, 0.14, 659.25), (0.48, 0.9, 783.99)];
        var samples = new float[(int)(SampleRate * 1.5)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var sum = 0.0;
            foreach (var (start, length, frequency) in notes)
            {
                var local = t - start;
                if (local < 0 || local > length + 0.15)
                {
                    continue;
                }
                var envelope = Math.Min(1, local * 60) * (local < length ? 1 - 0.25 * local / length : 0.75 * Math.Exp(-(local - length) * 30));
                var vibrato = length > 0.5 ? 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * local) : 1;
                var tone = 2 * Math.PI * frequency * vibrato * local;
                sum += envelope * (Math.Sin(tone) + 0.5 * Math.Sin(2 * tone) + 0.3 * Math.Sin(3 * tone) + 0.15 * Math.Sin(4 * tone));
            }
            samples[i] = (float)(0.16 * sum);
        }
        FadeOutTail(samples, 0.1);
        return samples;
    }

    /// <summary>Bell tones C, E, G and high C one after another, ringing together, with a twinkling top note.</summary>
    private static float[] SynthesiseReward()
    {
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        const double noteGap = 0.11;
        var samples = new float[(int)(SampleRate * 1.6)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var sum = 0.0;
            for (var n = 0; n < notes.Length; n++)
            {
                var local = t - n * noteGap;
                if (local < 0)
                {
                    continue;
                }
                var envelope = Math.Exp(-local * 3.2) * Math.Min(1, local * 150);
                var tone = 2 * Math.PI * notes[n] * local;
                sum += envelope * (Math.Sin(tone) + 0.35 * Math.Sin(2 * tone) + 0.12 * Math.Sin(3.01 * tone));
            }
            var twinkle = t > 0.3 ? 0.05 * Math.Exp(-(t - 0.3) * 4) * Math.Min(1, (t - 0.3) * 100) * Math.Sin(2 * Math.PI * 2093 * t) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 12 * t)) : 0;
            samples[i] = (float)(0.22 * sum + twinkle);
        }
        FadeOutTail(samples, 0.2);
        return samples;
    }

    /// <summary>
    /// Noise kept to the band of about 0.8 to 4 kHz, falling off steeply above it, with a slow grain,
    /// like graphite on paper. The filters run for two seconds and
    /// the second is kept, so it has no onset; its last tenth fades into the noise that led up to its
    /// first sample, so the end runs on into the start without a seam.
    /// </summary>
    private static float[] SynthesiseDrawing()
    {
        var length = SampleRate;
        var noise = new RandomSource(11);
        var pass = new float[2 * length];
        double low = 0, softer = 0, lower = 0, grain = 0;
        for (var i = 0; i < pass.Length; i++)
        {
            var white = noise.Range(-1f, 1f);
            low += 0.43 * (white - low);
            softer += 0.43 * (low - softer);
            lower += 0.11 * (softer - lower);
            grain += 0.0008 * (noise.Range(0f, 1f) - grain);
            var scratch = softer - lower;
            pass[i] = (float)(scratch * (0.55 + 0.9 * grain));
        }
        var loop = pass.AsSpan(length).ToArray();
        var blend = length / 10;
        for (var i = 0; i < blend; i++)
        {
            var share = (float)i / blend;
            var at = length - blend + i;
            loop[at] = loop[at] * (1 - share) + pass[at] * share;
        }
        Normalise(loop, 0.3f);
        return loop;
    }

    private static void FadeOutTail(float[] samples, double seconds)
    {
        var tail = (int)(SampleRate * seconds);
        for (var i = 0; i < tail; i++)
        {
            samples[samples.Length - tail + i] *= 1 - (float)i / tail;
        }
    }

    private static void Normalise(float[] samples, float peak)
    {
        var loudest = samples.Max(MathF.Abs);
        if (loudest == 0)
        {
            return;
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= peak / loudest;
        }
    }
}

using NVorbis;
using Zunta.Engine;

namespace Zunta.Game.Assets.Speech;

/// <summary>
/// The spoken letter names, Ogg Vorbis clips built into the game (made by the letter tool's
/// speech-clips command), decoded to mono samples the first time each is asked for. A clip that is
/// missing or cannot be decoded is silence: the first miss of each is one warning in the log.
/// </summary>
public static class SpeechClips
{
    private const string ResourcePrefix = "Zunta.Game.Assets.Speech.";

    private static readonly Dictionary<string, AudioClip?> decoded = [];

    /// <summary>The spoken name of a character, or none.</summary>
    public static AudioClip? NameOf(string character)
    {
        if (LetterNames.ClipOf(character) is not { } clip)
        {
            return null;
        }
        lock (decoded)
        {
            if (!decoded.TryGetValue(clip, out var sound))
            {
                sound = Load(clip);
                decoded[clip] = sound;
            }
            return sound;
        }
    }

    /// <summary>The clip from the named built-in resource, or none with a warning.</summary>
    internal static AudioClip? Load(string clip)
    {
        using var stream = typeof(SpeechClips).Assembly.GetManifestResourceStream(ResourcePrefix + clip + ".ogg");
        if (stream is null)
        {
            Log.Warning($"No speech clip {clip}.ogg: the name of that letter is not spoken");
            return null;
        }
        return Decode(clip, stream);
    }

    /// <summary>Decodes an Ogg Vorbis stream to mono samples; a stream that is no Vorbis is none, with a warning.</summary>
    public static AudioClip? Decode(string name, Stream stream)
    {
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var channels = reader.Channels;
            var interleaved = new List<float>();
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                interleaved.AddRange(buffer.AsSpan(0, read));
            }
            var samples = new float[interleaved.Count / channels];
            for (var i = 0; i < samples.Length; i++)
            {
                var sum = 0f;
                for (var c = 0; c < channels; c++)
                {
                    sum += interleaved[i * channels + c];
                }
                samples[i] = sum / channels;
            }
            return new AudioClip(name, samples, reader.SampleRate);
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException or EndOfStreamException or NotSupportedException)
        {
            Log.Warning($"Speech clip {name}.ogg cannot be decoded ({error.Message}): the name of that letter is not spoken");
            return null;
        }
    }
}

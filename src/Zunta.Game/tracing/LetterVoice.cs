using Zunta.Engine;

namespace Zunta.Game.Tracing;

/// <summary>
/// Says the name of a character on its object's audio source; a new name cuts off the one before.
/// The scene gives it the names to say, or none when the letter names are not to be spoken.
/// </summary>
public sealed class LetterVoice : Component
{
    public const string ObjectName = "LetterVoice";

    /// <summary>The spoken name of a character, or none for silence; set in the scene.</summary>
    public Func<string, AudioClip?>? names;

    public void Say(string character)
    {
        if (names?.Invoke(character) is { } clip && GetComponent<AudioSource>() is { } source)
        {
            source.Clip = clip;
            source.Play();
        }
    }
}

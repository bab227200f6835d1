namespace Zunta.Engine;

public enum AudioCommandKind
{
    /// <summary>The source starts its clip from the beginning, replacing what it played.</summary>
    Play,

    /// <summary>The clip plays once on the source, over whatever the source plays.</summary>
    PlayOneShot,

    Stop,
}

namespace Zunta.Engine;

/// <summary>What an audio source asked the host for in a frame. The source's volume, pitch, mute and loop are read from it live.</summary>
public sealed record AudioCommand(AudioSource Source, AudioCommandKind Kind, AudioClip? Clip, float VolumeScale = 1);

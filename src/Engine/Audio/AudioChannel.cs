namespace Engine.Audio;

/// <summary>What a sound is, for the mixer's music volume and effects mute.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}

namespace Engine.Audio;

/// <summary>The two volume controls a player has: music loops and sound effects.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}

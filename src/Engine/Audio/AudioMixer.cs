namespace Engine.Audio;

/// <summary>
/// The player's volume per channel (0 to 1), multiplied into every source's own volume. A change
/// reaches sources already playing at once.
/// </summary>
public static class AudioMixer
{
    private static float _effects = 1f;
    private static float _music = 1f;

    // Sources alive now, so a volume change reaches the music that is already playing.
    internal static readonly List<AudioSource> Live = new();

    public static float GetVolume(AudioChannel channel) => channel == AudioChannel.Music ? _music : _effects;

    public static void SetVolume(AudioChannel channel, float volume)
    {
        float v = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        if (channel == AudioChannel.Music)
        {
            _music = v;
        }
        else
        {
            _effects = v;
        }

        for (int i = 0; i < Live.Count; i++)
        {
            if (Live[i].channel == channel)
            {
                Live[i].ReapplyVolume();
            }
        }
    }

    internal static void ResetForTests()
    {
        _effects = 1f;
        _music = 1f;
        Live.Clear();
    }
}

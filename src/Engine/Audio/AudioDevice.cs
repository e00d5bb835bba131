namespace Engine.Audio;

/// <summary>The device every source plays through. The platform installs its own at start-up.</summary>
public static class AudioDevice
{
    private static IAudioDevice? _current;

    public static IAudioDevice Current
    {
        get => _current ??= new SilentAudioDevice();
        set => _current = value;
    }

    /// <summary>Back to a fresh silent device; for tests only.</summary>
    internal static void ResetForTests() => _current = null;
}

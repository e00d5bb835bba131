namespace Engine.Audio;

/// <summary>
/// Where sources send their clips. A voice is one playing instance of a clip; handles are never
/// reused, so a stale handle simply does nothing.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False for a device that only pretends (no sound card, headless runs).</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> and returns its voice handle (0 when nothing plays).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>True while the voice plays or is paused (a paused voice is not over).</summary>
    bool IsActive(int voice);

    /// <summary>Called once a frame: restarts loops and retires finished voices.</summary>
    void Update();
}

using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays clips through the audio device: the source's own <see cref="clip"/> (looped or once, with
/// pause and resume) and any number of fire-and-forget one-shots. Disabling or destroying the
/// source stops everything it started.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<int> _oneShots = new();
    private float _volume = 1f;
    private bool _mute;
    private int _voice;
    private bool _paused;

    public AudioClip? clip;

    /// <summary>Which of the player's volumes applies (<see cref="AudioMixer"/>).</summary>
    public AudioChannel channel;

    /// <summary>Plays the clip when the object wakes. Off by default: the game decides when music starts.</summary>
    public bool playOnAwake;

    /// <summary>Restarts the clip when it ends (takes effect at the next <see cref="Play"/>).</summary>
    public bool loop;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The clip is playing (not paused, not over).</summary>
    public bool isPlaying => _voice != 0 && !_paused && AudioDevice.Current.IsActive(_voice);

    /// <summary>Plays the clip from its start, replacing what the source was playing.</summary>
    public void Play()
    {
        StopVoice();
        if (clip is null)
        {
            return;
        }

        _voice = AudioDevice.Current.Play(clip, EffectiveVolume(1f), loop);
        _paused = false;
    }

    public void Stop() => StopVoice();

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> carries on from there.</summary>
    public void Pause()
    {
        if (_voice != 0 && !_paused)
        {
            AudioDevice.Current.Pause(_voice);
            _paused = true;
        }
    }

    public void UnPause()
    {
        if (_voice != 0 && _paused)
        {
            AudioDevice.Current.Resume(_voice);
            _paused = false;
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> over whatever the source plays, at volume x <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        IAudioDevice device = AudioDevice.Current;

        // Forget one-shots that have ended so the list stays short.
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!device.IsActive(_oneShots[i]))
            {
                _oneShots.RemoveAt(i);
            }
        }

        int voice = device.Play(oneShot, EffectiveVolume(volumeScale), false);
        if (voice != 0)
        {
            _oneShots.Add(voice);
        }
    }

    protected override void Awake()
    {
        AudioMixer.Live.Add(this);
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => StopAll();

    protected override void OnDestroy()
    {
        StopAll();
        AudioMixer.Live.Remove(this);
    }

    internal void ReapplyVolume() => ApplyVolume();

    private float EffectiveVolume(float scale) => _mute ? 0f : Math.Clamp(_volume * scale * AudioMixer.GetVolume(channel), 0f, 1f);

    private void ApplyVolume()
    {
        if (_voice != 0)
        {
            AudioDevice.Current.SetVolume(_voice, EffectiveVolume(1f));
        }
    }

    private void StopVoice()
    {
        if (_voice != 0)
        {
            AudioDevice.Current.Stop(_voice);
            _voice = 0;
            _paused = false;
        }
    }

    private void StopAll()
    {
        StopVoice();
        foreach (int v in _oneShots)
        {
            AudioDevice.Current.Stop(v);
        }

        _oneShots.Clear();
    }
}

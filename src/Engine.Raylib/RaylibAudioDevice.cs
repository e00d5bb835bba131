/*
 * Keeps two tables: one uploaded sound per clip, held until disposal, and one entry per live
 * voice, keyed by the id that Play returns. The other voice methods look that id up and do nothing
 * once it is gone. Update must be called regularly, because it restarts looping voices that have
 * run out and frees the finished ones. Dispose releases the voices before the sounds whose samples
 * they share, then closes the device.
 */
using Engine.Audio;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Plays clips through raylib. Each clip is uploaded once; every voice is an alias of it so the
/// same effect can overlap itself. Without a playback device every call is a no-op.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two clip objects with equal samples are uploaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Scratch list for Update, kept as a field to avoid an allocation per call and empty between
    /// calls.
    /// </summary>
    private readonly List<int> _finished = new();
    private int _nextVoice;

    private RaylibAudioDevice(bool available) => IsAvailable = available;

    public bool IsAvailable { get; }

    /// <summary>Opens the default playback device; logs once and stays silent when there is none.</summary>
    public static IAudioDevice Open()
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice(true);
        }

        Debug.LogWarning("Audio: no playback device; sound is off.");
        return new SilentAudioDevice();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.samples == 0)
        {
            return 0;
        }

        Sound alias = Raylib_cs.Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib_cs.Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib_cs.Raylib.PlaySound(alias);
        // The first id is 1, so the 0 returned for an empty clip does not match a voice.
        int id = ++_nextVoice;
        _voices[id] = new Voice(alias, loop, false);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out Voice v))
        {
            Raylib_cs.Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice v) && !v.Paused)
        {
            Raylib_cs.Raylib.PauseSound(v.Sound);
            // The entry is a value copy, so the changed flag has to be stored back. Raylib reports
            // a paused sound as not playing; without the flag, Update would restart or free it.
            _voices[voice] = v with { Paused = true };
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice v) && v.Paused)
        {
            Raylib_cs.Raylib.ResumeSound(v.Sound);
            _voices[voice] = v with { Paused = false };
        }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out Voice v))
        {
            Raylib_cs.Raylib.StopSound(v.Sound);
            Raylib_cs.Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    /// <summary>
    /// A looping voice counts as active even in the gap between its end and the restart in the next
    /// Update.
    /// </summary>
    public bool IsActive(int voice) => _voices.TryGetValue(voice, out Voice v) && (v.Paused || v.Loop || Raylib_cs.Raylib.IsSoundPlaying(v.Sound));

    public void Update()
    {
        foreach (KeyValuePair<int, Voice> pair in _voices)
        {
            Voice v = pair.Value;
            if (v.Paused || Raylib_cs.Raylib.IsSoundPlaying(v.Sound))
            {
                continue;
            }

            if (v.Loop)
            {
                Raylib_cs.Raylib.PlaySound(v.Sound);
            }
            else
            {
                // Only noted here and stopped after the loop, so the table is not changed while it
                // is being enumerated.
                _finished.Add(pair.Key);
            }
        }

        foreach (int id in _finished)
        {
            Stop(id);
        }

        _finished.Clear();
    }

    public void Dispose()
    {
        // Stop removes entries, so the loop runs over a snapshot of the ids.
        foreach (int id in _voices.Keys.ToArray())
        {
            Stop(id);
        }

        foreach (Sound s in _sounds.Values)
        {
            Raylib_cs.Raylib.UnloadSound(s);
        }

        _sounds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out Sound sound))
        {
            // The clip goes through an in-memory WAV. The sound gets its own copy of the samples,
            // so the wave can be unloaded straight away.
            Wave wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            Raylib_cs.Raylib.UnloadWave(wave);
            _sounds[clip] = sound;
        }

        return sound;
    }

    private readonly record struct Voice(Sound Sound, bool Loop, bool Paused);
}

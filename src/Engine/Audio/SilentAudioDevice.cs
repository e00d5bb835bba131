/*
 * Keeps a table of voices keyed by handle and works out from a clock whether each would still be
 * playing. Play adds an entry, Pause and Resume move elapsed time between two fields, and IsActive
 * compares the total with the clip length. Update drops voices that have run out, so it bounds the
 * table's growth, while IsActive answers correctly even before it runs.
 */
namespace Engine.Audio;

/// <summary>
/// A device with no output. Voices still run their course in time (so "is it playing" answers
/// the same as with sound), but nothing is heard.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly Func<double> _clock;
    private int _nextVoice;

    /// <param name="clock">Seconds since start; defaults to a wall clock.</param>
    public SilentAudioDevice(Func<double>? clock = null)
    {
        if (clock is null)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }

        _clock = clock;
    }

    public bool IsAvailable => false;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Pre-increment makes the first handle 1, leaving 0 free to mean that nothing plays.
        int id = ++_nextVoice;
        _voices[id] = new Voice { Length = clip.length, Loop = loop, StartedAt = _clock() };
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice v) && !v.Paused)
        {
            v.Paused = true;
            v.PlayedBeforePause += _clock() - v.StartedAt;
            // Voice is a struct, so v is a copy and the change is lost unless stored back.
            _voices[voice] = v;
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice v) && v.Paused)
        {
            v.Paused = false;
            v.StartedAt = _clock();
            _voices[voice] = v;
        }
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsActive(int voice)
    {
        if (!_voices.TryGetValue(voice, out Voice v))
        {
            return false;
        }

        // StartedAt is stale while paused, so Paused is tested before the time sum. Started at 10,
        // paused at 12 and resumed at 20, a voice has played 2 + 1 = 3 seconds at 21.
        return v.Loop || v.Paused || v.PlayedBeforePause + (_clock() - v.StartedAt) < v.Length;
    }

    public void Update()
    {
        foreach (KeyValuePair<int, Voice> pair in _voices)
        {
            if (!IsActive(pair.Key))
            {
                _finished.Add(pair.Key);
            }
        }

        // Removal waits until the walk over the dictionary is done.
        foreach (int id in _finished)
        {
            _voices.Remove(id);
        }

        _finished.Clear();
    }

    private struct Voice
    {
        public double StartedAt;
        public double PlayedBeforePause;
        public float Length;
        public bool Loop;
        public bool Paused;
    }
}

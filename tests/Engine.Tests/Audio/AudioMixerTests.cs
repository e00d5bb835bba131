/*
 * Checks that the volume a voice gets is its source's own volume times its channel's, both when a
 * sound starts and when the channel changes while it plays. A fake device stands in for the sound
 * hardware and records the latest volume per voice number, which the assertions read back.
 */
using Engine.Audio;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public class AudioMixerTests : EngineTest
{
    private readonly VolumeDevice _device = new();

    /// <summary>
    /// The base constructor resets the engine before this body runs, so the fake device is
    /// installed after the reset and stays in place.
    /// </summary>
    public AudioMixerTests() => AudioDevice.Current = _device;

    [Fact]
    public void EachChannelsVolumeMultipliesIntoItsSourcesIncludingMusicAlreadyPlaying()
    {
        var clip = new AudioClip("tone", new float[4410], 44100);
        AudioSource music = new GameObject("Music").AddComponent<AudioSource>();
        music.channel = AudioChannel.Music;
        music.clip = clip;
        music.loop = true;
        music.volume = 0.5f;
        music.Play();
        AudioSource effects = new GameObject("Effect").AddComponent<AudioSource>();

        AudioMixer.SetVolume(AudioChannel.Music, 0.4f);
        // 0.5 of the source times 0.4 of the channel gives 0.2, and it must reach the voice
        // without a new Play.
        Assert.Equal(0.2f, _device.Volumes[_device.LastVoiceOf(music)], 5);

        AudioMixer.SetVolume(AudioChannel.Effects, 0.25f);
        // This source keeps its default volume and channel, so the new voice starts at the Effects
        // volume alone, 0.25.
        effects.PlayOneShot(clip);
        Assert.Equal(0.25f, _device.Volumes[_device.Last], 5);

        // Out of range or not a number: clamped, or full volume.
        AudioMixer.SetVolume(AudioChannel.Music, 7f);
        Assert.Equal(1f, AudioMixer.GetVolume(AudioChannel.Music));
        AudioMixer.SetVolume(AudioChannel.Music, float.NaN);
        Assert.Equal(1f, AudioMixer.GetVolume(AudioChannel.Music));
    }

    private sealed class VolumeDevice : IAudioDevice
    {
        public readonly Dictionary<int, float> Volumes = new();

        public int Last { get; private set; }

        public bool IsAvailable => true;

        /// <summary>The first voice started: the music's, in this test.</summary>
        public int LastVoiceOf(AudioSource source) => Volumes.Keys.Min();

        public int Play(AudioClip clip, float volume, bool loop)
        {
            // Numbers start at 1 and only rise, and entries are not removed on Stop, so the lowest
            // key remains the first voice started.
            Last++;
            Volumes[Last] = volume;
            return Last;
        }

        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

        public void Pause(int voice)
        {
        }

        public void Resume(int voice)
        {
        }

        public void Stop(int voice)
        {
        }

        public bool IsActive(int voice) => true;

        public void Update()
        {
        }
    }
}

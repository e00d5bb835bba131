/*
 * Checks when a source reports that it is playing, using a silent device whose clock is a field in
 * the test. Tests set that field to jump through time without waiting, then run a frame before
 * reading the state where time has moved on.
 */
using Engine.Audio;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    private double _now;

    /// <summary>
    /// The base constructor has already reset the engine, so this device stays in place for the
    /// test. The lambda reads the field on each call, so later assignments move the clock.
    /// </summary>
    public AudioSourceTests() => AudioDevice.Current = new SilentAudioDevice(() => _now);

    [Fact]
    public void AClipPlaysItsLengthPausesWhereItIsAndLoopsUntilStopped()
    {
        AudioSource source = Source(loop: false);
        source.Play();
        _now = 0.6;
        source.Pause();
        Assert.False(source.isPlaying);

        // Paused time does not count: 0.6 s played, 0.4 s to go after resuming.
        _now = 5.0;
        source.UnPause();
        _now = 5.3;
        Driver.RunFrames(1);
        Assert.True(source.isPlaying);
        // 0.5 s after resuming, 1.1 s have been played in all, past the one-second clip; at 5.3 it
        // was only 0.9 s.
        _now = 5.5;
        Driver.RunFrames(1);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        _now = 50.0;
        Driver.RunFrames(1);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void DisablingOrDestroyingTheSourceSilencesEverythingItStarted()
    {
        AudioSource source = Source(loop: true);
        source.Play();
        source.PlayOneShot(Clip());
        source.enabled = false;
        Assert.False(source.isPlaying);

        source.enabled = true;
        source.Play();
        EngineObject.Destroy(source.gameObject);
        Driver.RunFrames(1);
        // The numbers rely on the device counting voices from 1 in starting order: the first Play,
        // the one-shot, then the second Play.
        Assert.False(AudioDevice.Current.IsActive(1));
        Assert.False(AudioDevice.Current.IsActive(3));
    }

    /// <summary>
    /// 44100 samples at 44100 per second make a clip of exactly one second.
    /// </summary>
    private static AudioClip Clip() => new("tone", new float[44100], 44100);

    private static AudioSource Source(bool loop)
    {
        AudioSource source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = Clip();
        source.loop = loop;
        return source;
    }
}

/*
 * Tests sound lookup and playback through the PrefabManager registry, and which registry counts as
 * the current one. SoundManager takes no registry argument, so a test must first create one
 * through Registry, with its clips and audio parent, before it asks for a sound. Missing clips are
 * observed through the log collected by the base class.
 */
using Engine.Audio;
using Engine.Platform;
using Engine.Scenes;

namespace Game.Tests.Presentation;

public class SoundManagerTests : PresentationTest
{
    private static PrefabManager Registry(AudioAssets assets)
    {
        var go = new GameObject("PrefabManager");
        PrefabManager registry = go.AddComponent<PrefabManager>();
        registry.AudioAssets = assets;
        registry.AudioParent = new GameObject("Audio").transform;
        return registry;
    }

    /// <summary>
    /// Tests tell these clips apart by reference, so the silent samples do not matter.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[10], 22050);

    [Fact]
    public void Sound_objects_play_under_the_audio_parent_and_sound_off_makes_none()
    {
        PrefabManager registry = Registry(AudioAssets.CreateSynthesized());
        GameObject? first = SoundManager.PlaySound(SoundManager.Sound.BtnClick1);
        GameObject? second = SoundManager.PlaySound(SoundManager.Sound.BtnClick1);

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Equal("Sound", first.name);
        Assert.Same(registry.AudioParent, first.transform.parent);
        Assert.NotNull(first.GetComponent<AudioSource>());

        GameManager.IsSoundMode = false;
        // Counted after the sound was switched off, so it already includes the two objects played
        // above.
        int before = registry.AudioParent!.childCount;
        Assert.Null(SoundManager.PlaySound(SoundManager.Sound.RankUp));
        Assert.Equal(before, registry.AudioParent.childCount);
        // PlaySound gives null while sound is off, so this line requires a delayed Destroy to
        // accept null without throwing.
        EngineObject.Destroy(SoundManager.PlaySound(SoundManager.Sound.RankUp), 1f);
    }

    [Fact]
    public void First_entry_for_a_sound_wins_and_a_missing_one_is_logged()
    {
        AudioClip a = Clip("a"), b = Clip("b");
        var assets = new AudioAssets
        {
            ListAudioClips = [new SoundAudioClip(SoundManager.Sound.Spin, a), new SoundAudioClip(SoundManager.Sound.Spin, b)],
        };
        Registry(assets);

        Assert.Same(a, SoundManager.GetAudioClip(SoundManager.Sound.Spin));
        Assert.Empty(Log);

        Assert.Null(SoundManager.GetAudioClip(SoundManager.Sound.RankUp));
        // Single also fails if the lookup logged more than one line.
        Assert.Equal((LogLevel.Info, "logcat: Sound RankUp not found!"), Log.Single());

        GameObject? silent = SoundManager.PlaySound(SoundManager.Sound.RankUp);
        Assert.NotNull(silent);
        // Playing a sound without a clip still makes an object, and logs the missing clip a second
        // time.
        Assert.Equal(2, Log.Count);
    }

    [Fact]
    public void Every_sound_value_has_its_own_synthesized_clip()
    {
        AudioAssets assets = AudioAssets.CreateSynthesized();
        Registry(assets);
        var seen = new HashSet<AudioClip>();
        foreach (SoundManager.Sound sound in Enum.GetValues<SoundManager.Sound>())
        {
            AudioClip? clip = SoundManager.GetAudioClip(sound);
            Assert.NotNull(clip);
            // Add returns false for a clip already in the set, so two sounds sharing one clip fail
            // here.
            Assert.True(seen.Add(clip));
            Assert.InRange(clip.length, 0.05f, 12f);
            float peak = clip.Samples.Max(MathF.Abs);
            // The lower bound rules out a silent clip, the upper one samples beyond full scale.
            Assert.InRange(peak, 0.1f, 1f);
        }

        Assert.Empty(Log);
    }

    [Fact]
    public void First_registry_stays_until_destroyed()
    {
        PrefabManager first = new GameObject("one").AddComponent<PrefabManager>();
        PrefabManager second = new GameObject("two").AddComponent<PrefabManager>();
        Assert.Same(first, PrefabManager.Instance);

        EngineObject.Destroy(first.gameObject);
        Driver.RunFrames(1);
        // The second registry is still alive but is not promoted; the place stays empty until a
        // new registry is added, which is why the third one gets it.
        Assert.Null(PrefabManager.Instance);

        PrefabManager third = new GameObject("three").AddComponent<PrefabManager>();
        Assert.Same(third, PrefabManager.Instance);
        Assert.NotSame(second, PrefabManager.Instance);
    }
}

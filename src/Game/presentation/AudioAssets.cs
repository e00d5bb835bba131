using Engine.Scenes;

/// <summary>The sound list of the scene: one entry per sound; the first entry for a sound wins.</summary>
public class AudioAssets : Asset
{
    public List<SoundAudioClip> ListAudioClips = new();

    /// <summary>Every sound, synthesized, in value order.</summary>
    public static AudioAssets CreateSynthesized()
    {
        var assets = new AudioAssets { name = "AudioAssets" };
        foreach (SoundManager.Sound sound in Enum.GetValues<SoundManager.Sound>())
        {
            assets.ListAudioClips.Add(new SoundAudioClip(sound, SoundLibrary.Build(sound)));
        }

        return assets;
    }
}

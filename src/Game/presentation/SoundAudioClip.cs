using Engine.Audio;

/// <summary>One entry of the sound list: a sound name and its clip.</summary>
[Serializable]
public class SoundAudioClip
{
    public SoundManager.Sound sound;

    public AudioClip? audioClip;

    public SoundAudioClip()
    {
    }

    public SoundAudioClip(SoundManager.Sound sound, AudioClip audioClip)
    {
        this.sound = sound;
        this.audioClip = audioClip;
    }
}

using Engine.Audio;
using Engine.Scenes;

/// <summary>
/// Every sound effect of the game, by name. Effects play on short-lived scene objects that their
/// caller destroys after the clip has had time to finish; the sound setting gates new sounds only.
/// </summary>
public static class SoundManager
{
    public enum Sound
    {
        SpendGold = 0,
        BattleStart = 1,
        BattleVictory = 2,
        BattleDefeat = 3,
        Booster = 4,
        BtnClick1 = 5,
        Spin = 6,
        RewardClaim = 7,
        CavalryAttack = 8,
        SpearmanAttack = 9,
        SwordmanAttack = 10,
        JavelinAttack = 11,
        PaladinAttack = 12,
        ArcherAttack = 13,
        TowerAttack = 14,
        CSkill1 = 15,
        CSkill2 = 16,
        CSkill3 = 17,
        SkillReady = 18,
        RankUp = 19,
        Stamina = 20,
    }

    private static readonly string?[] _missingLines = new string?[Enum.GetValues<Sound>().Length];

    /// <summary>Plays the effect once on a new object under the registry's audio parent; null with sound off.</summary>
    public static GameObject? PlaySound(Sound sound)
    {
        if (!GameManager.IsSoundMode)
        {
            return null;
        }

        var soundObject = new GameObject("Sound");
        AudioSource source = soundObject.AddComponent<AudioSource>();
        AudioClip? clip = GetAudioClip(sound);
        if (clip is not null)
        {
            source.PlayOneShot(clip);
        }

        Transform? parent = PrefabManager.Instance?.AudioParent;
        if (parent is not null && !parent.IsDestroyed)
        {
            soundObject.transform.SetParent(parent, false);
        }

        return soundObject;
    }

    /// <summary>The clip of the first entry for <paramref name="sound"/> in the registry's audio list, or null (logged).</summary>
    public static AudioClip? GetAudioClip(Sound sound)
    {
        List<SoundAudioClip>? clips = PrefabManager.Instance?.AudioAssets?.ListAudioClips;
        if (clips is not null)
        {
            for (int i = 0; i < clips.Count; i++)
            {
                SoundAudioClip entry = clips[i];
                if (entry is not null && entry.sound == sound)
                {
                    return entry.audioClip;
                }
            }
        }

        GameManager.PrintLogMessage(MissingLine(sound));
        return null;
    }

    private static string MissingLine(Sound sound)
    {
        int i = (int)sound;
        if (i < 0 || i >= _missingLines.Length)
        {
            return "Sound " + sound + " not found!";
        }

        return _missingLines[i] ??= "Sound " + sound + " not found!";
    }
}

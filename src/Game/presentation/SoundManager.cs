using Engine.Audio;

/// <summary>
/// Every sound effect of the game, by name. Effects play on short-lived scene objects that their
/// caller destroys after the clip has had time to finish.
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
}

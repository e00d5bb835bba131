/// <summary>Every interface icon; each has its own silhouette so it reads at 32 px and in greyscale.</summary>
public enum UiIcon
{
    Coin,
    Gem,
    SkillPoint,
    Stamina,
    Lock,
    Close,
    Pause,
    Play,
    Speed,
    Home,
    Settings,

    /// <summary>The desktop's keys and display settings, told apart from the game's own gear.</summary>
    Keyboard,
    Plus,
    Check,
    Heart,
    Skull,
    Star,
    Ad,
    Sound,
    Music,

    /// <summary>Cooldown skill 0: the soldier damage boost.</summary>
    SkillDamageBoost,

    /// <summary>Cooldown skill 1: the tower volley.</summary>
    SkillBow,

    /// <summary>Cooldown skill 2: the catapult strike.</summary>
    SkillCatapult,

    /// <summary>Consumable skill 0: troop summon.</summary>
    SkillSummon,

    /// <summary>Consumable skill 1: freeze.</summary>
    SkillFreeze,

    /// <summary>Consumable skill 2: meteor.</summary>
    SkillMeteor,

    UpgradeWall,
    UpgradeArcher,
    UpgradeTower,
    UpgradeCatapult,
    UpgradeTowerDamage,
    UpgradeCatapultDamage,
    UpgradeSoldier,
    UpgradeBase,
    UpgradeArmy,
    UpgradeGuardian,
}

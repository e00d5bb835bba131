using Core;
using Profile.Logic;

/// <summary>
/// What a battle reads of the player's purchases, copied out of the profile so that the effect of a
/// purchase can be tried on a copy before anything is bought. <see cref="StrengthScore"/> turns it into one number.
/// </summary>
public sealed class ArmyState
{
    public const int PercentEntries = 8;

    /// <summary>Stored wall health, before the base upgrade's percentage.</summary>
    public float WallHealth;

    public float[] BasePercents = new float[PercentEntries];

    public float[] ArmyPercents = new float[PercentEntries];

    /// <summary>Archer ranks by slot, in slot order.</summary>
    public List<int> ArcherRanks = new();

    /// <summary>The next archer slot to fill or re-rank.</summary>
    public int ArcherSpawnIndex;

    /// <summary>Archer slots on the wall.</summary>
    public int ArcherSlots;

    /// <summary>The troop panel: one entry per soldier kind in use, in kind order.</summary>
    public List<TroopKind> Troops = new();

    /// <summary>The summoned guardian stands in front of the castle (from stage index 10).</summary>
    public bool HasGuardian;

    public float GuardianHealth;

    public float GuardianDamage;

    public float GuardianAttackTime = 1f;

    public int GuardianSquad;

    /// <summary>Army entry of the guardian's escort kind.</summary>
    public int GuardianSquadEntry;

    /// <summary>The state of the player in <paramref name="ps"/>; <paramref name="archerSlots"/> is the wall's slot count.</summary>
    public static ArmyState Of(ProfileService ps, int archerSlots, int stageIndex)
    {
        ProfileService.SkillInfo skills = ps.SkillInfoService;
        ProfileService.CastleUpgradeService castle = ps.CastleUpgrade;
        ProfileService.SoldierTree tree = ps.SoldierTreeService;
        var state = new ArmyState
        {
            WallHealth = ps.GameConfigInfoService.GetHealth(),
            ArcherRanks = new List<int>(castle.GetDefenseUnitInfo(DefenseUnitSpawner.Archer)),
            ArcherSpawnIndex = castle.GetCurrentArcherAndTowerSpawnIndex(DefenseUnitSpawner.Archer),
            ArcherSlots = archerSlots,
        };

        for (int entry = 0; entry < PercentEntries; entry++)
        {
            state.BasePercents[entry] = skills.GetPercentUpgrade(0, entry, skills.GetBaseArmyLevel(0, entry));
            state.ArmyPercents[entry] = skills.GetPercentUpgrade(1, entry, skills.GetBaseArmyLevel(1, entry));
        }

        foreach (SoldierInfo unit in tree.GetSoldierInUse())
        {
            string id = unit.Id ?? "swordman";
            state.Troops.Add(new TroopKind(id, unit.NumberOfUnit, unit.Health, unit.Damage, tree.GetUnitAttackTime(id)));
        }

        if (stageIndex > EnemySpawner.BossStage)
        {
            ProfileService.GuardianService guardians = ps.GuardianProfileService;
            int id = ps.GameConfigInfoService.GetCurrentSummonGuardian();
            int level = guardians.GetGuardianLevel(id);
            state.HasGuardian = true;
            state.GuardianHealth = guardians.GetHealth(id, level);
            state.GuardianDamage = guardians.GetDamage(id, level);
            state.GuardianAttackTime = guardians.GetAttackTime(id);
            state.GuardianSquad = guardians.GetNumberOfUnit(id, level);
            state.GuardianSquadEntry = SoldierSpawner.TypeOf(guardians.GetSoldierType(id)).Type;
        }

        return state;
    }

    public ArmyState Copy()
    {
        ArmyState copy = (ArmyState)MemberwiseClone();
        copy.BasePercents = (float[])BasePercents.Clone();
        copy.ArmyPercents = (float[])ArmyPercents.Clone();
        copy.ArcherRanks = new List<int>(ArcherRanks);
        copy.Troops = new List<TroopKind>(Troops);
        return copy;
    }
}

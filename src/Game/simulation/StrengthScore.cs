using Profile.Logic;

/// <summary>
/// The campaign simulation's measure of how strong the player is: the damage per second the player
/// puts on the field times the health that stands between the enemies and the castle (both grow a
/// side's staying power, so their product rewards the one that lags). Units: one troop of every kind
/// on the troop panel (army upgrade applied), the archers on the wall (base upgrade 3 applied), the
/// wall (base upgrade 4 applied) and, from stage index 10, the summoned guardian with its escort.
/// Towers, catapults, the skill buttons and the consumable skills count nothing: the autoplayed
/// battle never fires them.
/// </summary>
public static class StrengthScore
{
    /// <summary>Base upgrade entry that raises the archers' damage.</summary>
    public const int ArcherDamageEntry = 3;

    /// <summary>Base upgrade entry that raises the wall's health.</summary>
    public const int WallHealthEntry = 4;

    public static double Of(ArmyState s, ProfileService.CastleUpgradeService castle) => DamagePerSecond(s, castle) * Health(s);

    public static double Health(ArmyState s)
    {
        double health = s.WallHealth * (1d + (s.BasePercents[WallHealthEntry] / 100d));
        foreach (TroopKind kind in s.Troops)
        {
            health += (double)kind.Units * kind.Health;
        }

        if (s.HasGuardian)
        {
            health += s.GuardianHealth;
            if (s.Troops.Count > 0)
            {
                health += (double)s.GuardianSquad * s.Troops[0].Health;
            }
        }

        return health;
    }

    public static double DamagePerSecond(ArmyState s, ProfileService.CastleUpgradeService castle)
    {
        double dps = 0d;
        foreach (TroopKind kind in s.Troops)
        {
            int entry = SoldierSpawner.TypeOf(kind.Id).Type;
            dps += kind.Units * kind.Damage * (1d + (s.ArmyPercents[entry] / 100d)) / Interval(kind.AttackTime);
        }

        double archerBonus = 1d + (s.BasePercents[ArcherDamageEntry] / 100d);
        foreach (int rank in s.ArcherRanks)
        {
            dps += Vaskel.Helper.SafeGetAtIndex(castle.ArcherDamages, rank) * archerBonus / Interval(Vaskel.Helper.SafeGetAtIndex(castle.ArcherAttackTimes, rank));
        }

        if (s.HasGuardian)
        {
            dps += s.GuardianDamage / Interval(s.GuardianAttackTime);
            if (s.Troops.Count > 0)
            {
                TroopKind first = s.Troops[0];
                dps += s.GuardianSquad * first.Damage * (1d + (s.ArmyPercents[s.GuardianSquadEntry] / 100d)) / Interval(first.AttackTime);
            }
        }

        return dps;
    }

    // A configured attack time of 0 would make one unit infinitely strong; a tenth of a second is the floor.
    private static double Interval(float attackTime) => Math.Max(0.1d, attackTime);
}

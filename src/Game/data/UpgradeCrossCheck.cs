/*
 * Checks the upgrade data for castle, skills and damage, mainly that lists indexed by the same
 * level are long enough to be read together. Run calls three checks that do not depend on each
 * other and share only the loaded data and the two callbacks: fault for a broken rule, warn for a
 * setting that works but is probably unwanted. Where a list is too short for a later calculation,
 * that calculation is skipped and the remaining checks go on. Longer lists than needed are
 * accepted.
 */
using Vaskel;

namespace Data;

/// <summary>
/// The castle, skill and damage upgrades: every level the upgrade screens can reach is in its lists, the
/// ranks index the archer lists, and the battle skills' cooldowns stay usable after every purchase.
/// </summary>
internal static class UpgradeCrossCheck
{
    /// <summary>Castle and damage upgrades run from level 0 to 100.</summary>
    private const int CastleLevels = 101;

    /// <summary>A battle skill's cooldown never falls below this after every upgrade.</summary>
    private const float ShortestCooldown = 5f;

    internal static void Run(DataSetting d, Action<string, string> fault, Action<string, string> warn)
    {
        CheckCastle(d, fault, warn);
        CheckSkills(d, fault, warn);
        CheckDamage(d.UpgradeDamage, fault);
    }

    private static void CheckCastle(DataSetting d, Action<string, string> fault, Action<string, string> warn)
    {
        CastleUpgrade castle = d.CastleUpgrade;
        (string Where, string Key, int Count)[] lists =
        [
            ("castle wall", "cost", castle.WallUpgrade.Cost.Count), ("castle wall", "HP", castle.WallUpgrade.HP.Count),
            ("castle wall", "rank-wall", castle.WallUpgrade.RankWall.Count),
            ("castle catapult", "cost", castle.CatapultUpgrade.Cost.Count), ("castle catapult", "cooldowns", castle.CatapultUpgrade.Cooldowns.Count),
            ("castle catapult", "rank-catapult", castle.CatapultUpgrade.RankCatapult.Count),
            ("castle tower", "cost", castle.TowerUpgrade.Cost.Count), ("castle tower", "cooldowns", castle.TowerUpgrade.Cooldowns.Count),
            ("castle tower", "rank-tower", castle.TowerUpgrade.RankTower.Count),
            ("castle archer", "cost", castle.ArcherUpgrade.Cost.Count), ("castle archer", "rank-archer", castle.ArcherUpgrade.RankArcher.Count),
        ];
        // Level 100 is itself an index, so 101 entries are needed; a list of 100 is reported.
        foreach ((string where, string key, int count) in lists.Where(l => l.Count < CastleLevels))
        {
            fault(where, "'" + key + "' must cover levels 0..100, has " + count);
        }

        GameConfig gc = d.GameConfig;
        int ranks = gc.ArcherConfig.ListSkins.Count;
        // Ranks are indexes, so with four archer skins the valid values are 0 to 3.
        if (castle.ArcherUpgrade.RankArcher.Any(r => r < 0 || r >= ranks))
        {
            fault("castle archer", "rank-archer must index the archer lists (0.." + (ranks - 1) + ")");
        }

        // Skill 1 is the tower's volley, skill 2 the catapult's: every purchase and the best skill level cut their cooldowns.
        List<float> baseCooldowns = gc.GeneralConfig.CooldownTimes;
        List<SkillUpgradeExperience> skills = d.SkillData.SkillUpgrade.SkillUpgradeExperience;
        (int Skill, string Kind, List<float> Cuts)[] cut = [(1, "tower", castle.TowerUpgrade.Cooldowns), (2, "catapult", castle.CatapultUpgrade.Cooldowns)];
        // The skill number indexes both the base cooldowns and the skill upgrades, so the two
        // lists must keep the same order.
        foreach ((int skill, string kind, List<float> cuts) in cut)
        {
            // Also keeps Max below from throwing on an empty cooldown list.
            if (skill >= baseCooldowns.Count || skill >= skills.Count || skills[skill].Cooldowns.Count == 0)
            {
                continue; // said by the list-length checks
            }

            // The castle cuts add up over the levels, while of the skill's own cuts only the
            // largest counts. Only the first hundred castle entries are summed, so the entry at
            // index 100 has no effect. From a base of 30 s, cuts totalling 20 and a best skill cut
            // of 4 leave 6 s, which passes; a best cut of 6 leaves 4 s and is a fault.
            double left = baseCooldowns[skill] - cuts.Take(100).Sum(x => (double)x) - skills[skill].Cooldowns.Max();
            // Written as a negated comparison so that NaN is reported too.
            if (!(left >= ShortestCooldown))
            {
                fault("castle " + kind, "skill " + skill + " cooldown falls to " + left.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s with every upgrade (at least " + ShortestCooldown + " s)");
            }
        }

        if (gc.TowerConfig.SpawnLevels.Concat(gc.CatapultConfig.SpawnLevels).Any(v => v < 0 || v > 100))
        {
            fault("game config", "tower and catapult spawn-level must be castle levels 0..100");
        }

        if (!gc.TowerConfig.SpawnLevels.Contains(0))
        {
            warn("game config", "the tutorial buys tower level 0: without it in spawn-level no tower appears");
        }
    }

    private static void CheckSkills(DataSetting d, Action<string, string> fault, Action<string, string> warn)
    {
        SkillUpgrade s = d.SkillData.SkillUpgrade;
        // One message covers all four lists, and the loop below still checks the skills that are
        // present.
        if (s.Titles.Count < 3 || s.Strengths.Count < 3 || s.Levels.Count < 3 || s.SkillUpgradeExperience.Count < 3)
        {
            fault("skills", "three general skills are needed (title, strength, level, upgrade-experience)");
        }

        for (int i = 0; i < s.SkillUpgradeExperience.Count; i++)
        {
            SkillUpgradeExperience x = s.SkillUpgradeExperience[i];
            // The number of required levels sets how many entries the skill's other lists must
            // have.
            int n = x.RequiredLevels.Count;
            (string Key, int Count)[] lists = [("xp-required", x.XPRequireds.Count), ("damage", x.Damages.Count), ("cooldown", x.Cooldowns.Count)];
            foreach ((string key, _) in lists.Where(l => l.Count < n))
            {
                fault("skills", "skill " + i + " '" + key + "' is shorter than required-lv (" + n + ")");
            }
        }

        // The order must match BaseArmyUpgrades, where 0 is the base and 1 the army; the names
        // serve only for the messages.
        string[] names = ["base", "army"];
        for (int b = 0; b < names.Length; b++)
        {
            if (b >= d.SkillData.BaseArmyUpgrades.Count)
            {
                fault("skills", names[b] + " upgrades are missing");
                continue;
            }

            BaseAndArmyUpgrade up = d.SkillData.BaseArmyUpgrades[b];
            if (up.Levels.Count < 8 || up.Titles.Count < 8 || up.BaseAndArmyExperience.Count < 8)
            {
                fault("skills", names[b] + " needs at least eight upgrades");
            }

            // Runs over the entries actually present, so it copes with fewer than eight and also
            // checks any beyond the eighth.
            for (int i = 0; i < up.BaseAndArmyExperience.Count; i++)
            {
                BaseAndArmyExperience x = up.BaseAndArmyExperience[i];
                if (x.XPRequireds.Count < x.PercentUpgrades.Count)
                {
                    fault("skills", names[b] + " " + i + ": xp-required shorter than percent-upgrade");
                }

                // Entry 0 is the bonus at level 0, before anything is bought, so a value other
                // than 0 is given for free.
                if (x.PercentUpgrades.Count > 0 && x.PercentUpgrades[0] != 0)
                {
                    warn("skills", names[b] + " " + i + " gives a bonus before any purchase");
                }
            }
        }

        CSkillUpgrade c = d.SkillData.CSkillUpgrade;
        if (c.GeneralUpgradeCSkills.Count < 3 || c.GeneralSkillUpgrade.Titles.Count < 3)
        {
            fault("skills", "three consumable-skill upgrades are needed");
        }

        // The first consumable upgrade sets the level cap below, so without one the remaining
        // skill checks cannot be made.
        if (c.GeneralUpgradeCSkills.Count == 0)
        {
            return;
        }

        // The cap is the number of required levels of the first upgrade only. Level 0 needs an
        // entry as well: with five required levels, each list below must have six.
        int cap = c.GeneralUpgradeCSkills[0].RequiredLevels.Count;
        (string Key, int Count)[] perLevel =
        [
            ("stats-normal", c.StatNormalUpgrades.Count), ("skin-normal", c.SkinNormalUpgrades.Count), ("stats-special", c.StatSpecialUpgrades.Count),
            ("freeze-time", c.FreezeTimeUpgrades.Count), ("slow-time", c.SlowTimeUpgrades.Count), ("slow-speed", c.SlowSpeedUpgrades.Count),
            ("damage-enemy", c.DamageEnemyUpgrades.Count), ("damage-boss", c.DamageBossUpgrades.Count), ("meteor-amount", c.MeteorAmountUpgrades.Count),
        ];
        foreach ((string key, _) in perLevel.Where(l => l.Count < cap + 1))
        {
            fault("skills", "cskill '" + key + "' must cover levels 0.." + cap);
        }

        // Goes only as far as both lists reach, since a short list is already reported above, and
        // stops at the first bad level. A freeze of 1 and a slow of 2 give 1 + 2 - 3 = 0, which is
        // a fault; a slow of 3 leaves 1 and passes.
        for (int i = 0; i < Math.Min(c.FreezeTimeUpgrades.Count, c.SlowTimeUpgrades.Count); i++)
        {
            if (!(c.FreezeTimeUpgrades[i] + c.SlowTimeUpgrades[i] - 3 > 0))
            {
                fault("skills", "cskill level " + i + ": freeze-time + slow-time must exceed 3 s (the snow lasts their sum - 3)");
                break;
            }
        }

        // A share of 0 is allowed, but 1 is not, as it would take away the whole attack speed.
        if (c.SlowSpeedUpgrades.Any(v => !(v >= 0 && v < 1)))
        {
            fault("skills", "slow-speed is a share of attack speed lost, at least 0 and below 1");
        }

        // A tree without any skins would make every normal skin look wrong, so the comparison is
        // skipped then. Distinct reports a bad skin once, even when several levels use it.
        var treeSkins = d.SoldierTree.ListOfRows.SelectMany(r => r.Skins).ToHashSet();
        foreach (string? skin in c.SkinNormalUpgrades.Where(v => treeSkins.Count > 0 && !treeSkins.Contains(v)).Distinct())
        {
            fault("skills", "skin-normal '" + LogText.Quote(skin) + "' is not a soldier skin of the tree");
        }
    }

    private static void CheckDamage(UpgradeDamageData damage, Action<string, string> fault)
    {
        // These words must equal the keys that UpgradeDamageData fills in; the lookup there is
        // ordinal, so case counts.
        foreach (string kind in new[] { "tower", "catapult" })
        {
            if (!damage.UpgradeDamages.TryGetValue(kind, out List<GeneralUpgradeDamage>? modes) || modes.Count < 2)
            {
                fault("upgrade damage", kind + " needs a record per firing mode (two)");
                continue;
            }

            // Looks at every mode present, not just the first two, but gives one message per kind
            // however many lists are short.
            if (modes.Any(m => m.Costs.Count < CastleLevels || m.Damages.Count < CastleLevels))
            {
                fault("upgrade damage", kind + " cost and damage must cover levels 0..100");
            }
        }
    }
}

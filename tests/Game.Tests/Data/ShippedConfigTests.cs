/*
 * Cross-checks the loaded game configuration: ids must resolve, parallel lists must match in
 * length, and lists must be long enough for the levels used to index them. The base class loads
 * and initialises the catalogue before each test, so the tests only read _data. The larger tests
 * collect their findings in a list of problems and assert at the end that it is empty, so one run
 * shows every bad entry. CheckEnemyLevel serves both the stage test and the endless test, and
 * HighestEnemyCap supplies the upper level for the latter.
 */
using Core;
using Data;

namespace Game.Tests.Data;

/// <summary>
/// The configuration the game ships with is consistent: everything a stage, the endless stages, the
/// soldier tree and the guardians look up exists where the game will look for it.
/// </summary>
public sealed class ShippedConfigTests : ShippedCatalogueTest
{
    /// <summary>
    /// Fragments searched for inside enemy ids, not whole ids, so "sword" is satisfied by an id
    /// such as "sword_a".
    /// </summary>
    private static readonly string[] Behaviours = ["sword", "spear", "javelin", "cavalry", "bomber", "assassin", "healer", "lich", "robot", "boss"];
    /// <summary>
    /// The order carries meaning: the position here is the kind's index, which the tree test uses
    /// to decide which kind must join first. The soldiers must also load in this order.
    /// </summary>
    private static readonly string[] SoldierKinds = ["swordman", "spearman", "javelin", "cavalry"];


    [Fact]
    public void EveryTextLoadsWithoutAnErrorLine()
    {
        Assert.Empty(_log.Errors);
        Assert.Same(_data, G.DataSetting);
        // Ties each text to one record. Two texts sharing an id would leave the dictionary smaller
        // than the list of texts.
        Assert.Equal(_data.GetTexts("_enemies").Count, _data.Enemies.Count);
        Assert.Equal(_data.GetTexts("_soldiers").Count, _data.Soldiers.Count);
        Assert.Equal(_data.GetTexts("_specialSoldiers").Count, _data.SpecialSoldiers.Count);
        Assert.Equal(_data.GetTexts("_guardians").Count, _data.GuardianDatas.Count);
        Assert.Equal(_data.GetTexts("_stages").Count, _data.Stages.Count);
    }

    [Fact]
    public void TheSetHasTheShapeTheBattleExpects()
    {
        // Comes before the indexed reads below, so a short stage list fails with this message and
        // not with an index error.
        Assert.True(_data.Stages.Count >= 100, "stages 0 to 99 are configured");
        Assert.True(_data.Stages[9].WaveData.Count >= 4, "stage index 9 runs its boss sequence after the fourth wave");
        for (int s = 70; s <= 99; s++)
        {
            Assert.True(_data.Stages[s].WaveData.Count == 3, "endless-pool stage " + s + " has exactly three waves");
        }

        Assert.Equal(SoldierKinds, _data.Soldiers.Keys);
        // Only the first three are fixed, because the mage and viking skills depend on these
        // positions; more guardians may follow.
        Assert.Equal(["paladin", "mage", "viking"], _data.GuardianDatas.Take(3).Select(g => g.Id));
        foreach (string behaviour in Behaviours)
        {
            Assert.True(_data.Enemies.Keys.Any(id => id.Contains(behaviour, StringComparison.Ordinal)), "an enemy id contains \"" + behaviour + "\"");
        }
    }

    [Fact]
    public void TheProgressionTablesHaveTheSizesTheScreensShow()
    {
        // Castle levels run 0 to 100, one entry per level in every castle list.
        CastleUpgrade castle = _data.CastleUpgrade;
        int[] castleLists =
        [
            castle.WallUpgrade.Cost.Count, castle.WallUpgrade.HP.Count, castle.WallUpgrade.RankWall.Count,
            castle.CatapultUpgrade.Cost.Count, castle.CatapultUpgrade.Cooldowns.Count, castle.CatapultUpgrade.RankCatapult.Count,
            castle.TowerUpgrade.Cost.Count, castle.TowerUpgrade.Cooldowns.Count, castle.TowerUpgrade.RankTower.Count,
            castle.ArcherUpgrade.Cost.Count, castle.ArcherUpgrade.RankArcher.Count,
        ];
        // Levels 0 to 100 inclusive need 101 entries, so a list of exactly 100 fails at its last
        // level. Longer lists are accepted.
        Assert.All(castleLists, n => Assert.True(n >= 101, "castle lists reach level 100"));

        // Base and army: at least eight upgrades each, with a title, a starting level and a table apiece.
        Assert.Equal(2, _data.SkillData.BaseArmyUpgrades.Count);
        foreach (BaseAndArmyUpgrade upgrades in _data.SkillData.BaseArmyUpgrades)
        {
            Assert.True(upgrades.Titles.Count >= 8);
            // These lists are parallel: the same index gives an upgrade's title, starting level
            // and experience table, so a title added alone would leave the others short.
            Assert.Equal(upgrades.Titles.Count, upgrades.Levels.Count);
            Assert.Equal(upgrades.Titles.Count, upgrades.BaseAndArmyExperience.Count);
        }

        SkillUpgrade skills = _data.SkillData.SkillUpgrade;
        // Links two separately edited texts: the cooldown times in the game config and the
        // experience tables in the skill upgrade must grow or shrink together.
        Assert.Equal(_data.GameConfig.GeneralConfig.CooldownTimes.Count, skills.SkillUpgradeExperience.Count);
        Assert.Equal(skills.Titles.Count, skills.Levels.Count);
        Assert.Equal(_data.SkillData.CSkillUpgrade.GeneralSkillUpgrade.Titles.Count, _data.SkillData.CSkillUpgrade.GeneralUpgradeCSkills.Count);

        Assert.Equal(6, _data.LuckyWheelData.RewardDatas.Count);
        // Each reward has its lower and upper weight at the same index, so adding a reward means
        // extending all three lists and these counts.
        Assert.Equal(6, _data.LuckyWheelData.MinWeight.Count);
        Assert.Equal(6, _data.LuckyWheelData.MaxWeight.Count);
        Assert.Equal(_data.IdleGoldData.GemCosts.Count, _data.IdleGoldData.IdleGoldPercents.Count);
        Assert.Equal(3, _data.ConsumableSkillData.Amounts.Count);

        // The mage's and the viking's skills come from the second and third guardian texts.
        Assert.True(_data.MageSkill.DamageCauseRatio > 0 && _data.MageSkill.DamageBurnRatio > 0);
        Assert.True(_data.VikingSkill.AttackSpeedRatio > 0 && _data.VikingSkill.LifestealRatio > 0);
        // More prices than guardians are allowed, fewer are not.
        Assert.True(_data.GameConfig.PlayerConfig.GuardianPrice.Count >= _data.GuardianDatas.Count, "every guardian has a price");

        // Placeholders of the local test provider, never a network's real unit ids.
        AdsConfig ads = _data.GameConfig.AdsConfig;
        Assert.All(new[] { ads.InterstitialAdAndroid, ads.RewardedAdAndroid, ads.InterstitialAdiOS, ads.RewardedAdiOS }, id => Assert.StartsWith("localads/", id));
    }

    /// <summary>Steps per tutorial, in the order Stage1, Stage2, Stage3, Stage4, Stage5, Stage7, Stage10, Stage11, Stage30.</summary>
    [Fact]
    public void EveryTutorialHasAMessageAndAnArrowForEachOfItsSteps()
    {
        int[] steps = [3, 5, 3, 3, 5, 5, 1, 2, 0];
        string[] arrows = ["up-left", "up-right", "down-left", "down-right", "swipe"];
        List<GeneralTutorial> tutorials = _data.TutorialData.ListTutorials;

        // Comparing whole sequences fixes the number of tutorials at nine as well as the steps in
        // each. Scripts and directions are held to the same counts, so every message has its
        // arrow. The last tutorial has 0 steps and must have two empty lists.
        Assert.Equal(steps, tutorials.Select(t => t.Scripts.Count));
        Assert.Equal(steps, tutorials.Select(t => t.Directions.Count));
        Assert.All(tutorials.SelectMany(t => t.Scripts), script => Assert.False(string.IsNullOrWhiteSpace(script)));
        Assert.All(tutorials.SelectMany(t => t.Directions), direction => Assert.Contains(direction, arrows));
    }

    [Fact]
    public void EveryEnemyAStageNamesExistsAndEveryLevelItUsesIsInItsLists()
    {
        var problems = new List<string>();
        for (int s = 0; s < _data.Stages.Count; s++)
        {
            List<WaveData> waves = _data.Stages[s].WaveData;
            for (int w = 0; w < waves.Count; w++)
            {
                WaveData wave = waves[w];
                string where = "stage " + s + " wave " + w;
                // Levels pair with alternatives by index: with levels [4, 5] and troop [a, b], a
                // appears at level 4 and b at level 5.
                if (wave.Levels.Count < 2)
                {
                    problems.Add(where + ": needs a level for each of the two alternatives");
                }

                for (int t = 0; t < wave.UnitList.Count; t++)
                {
                    List<string?> alternatives = wave.UnitList[t];
                    if (alternatives.Count < 2)
                    {
                        problems.Add(where + " troop " + t + ": offers fewer than two alternatives");
                    }

                    for (int a = 0; a < alternatives.Count; a++)
                    {
                        string? id = alternatives[a];
                        // The null test must come first, because a dictionary lookup with a null
                        // key throws. An unknown id is reported and skipped, as there is no enemy
                        // whose lists could be checked.
                        if (id is null || !_data.Enemies.TryGetValue(id, out EnemyData? enemy))
                        {
                            problems.Add(where + " troop " + t + ": unknown enemy '" + id + "'");
                            continue;
                        }

                        // Avoids indexing past the end of the levels; a wave with fewer than two
                        // levels has already been reported above.
                        if (a < wave.Levels.Count)
                        {
                            CheckEnemyLevel(id, enemy, wave.Levels[a], where + " troop " + t, problems);
                        }
                    }
                }
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// The endless stages rewrite the levels of the first three waves of pool stages 70 to 99 (both
    /// alternatives) to b, b + c and b + d, where b reaches the ramp level L + 2 and d reaches 8 on the
    /// stages that are multiples of 9, 6 elsewhere. L never passes the highest enemy cap that the soldier
    /// tree's upgrades can set. The lists must cover everything from level 0 up to that; levels below 0
    /// only come from long losing streaks (the loss ratio passing L) and are the battle's to clamp.
    /// </summary>
    [Fact]
    public void EveryLevelTheEndlessRampCanReachIsInTheListsOfThePoolEnemies()
    {
        int highestCap = HighestEnemyCap();
        var problems = new List<string>();
        for (int s = 70; s <= 99; s++)
        {
            // The 2 is the ramp's own margin, and the 8 or 6 is the largest extra step. With a cap
            // of 20, stage 72 (a multiple of 9) reaches 30 and stage 73 reaches 28.
            int top = highestCap + (s % 9 == 0 ? 2 + 8 : 2 + 6);
            List<WaveData> waves = _data.Stages[s].WaveData;
            // The minimum keeps a stage with fewer than three waves from causing an index error
            // here; the exact count is asserted in the shape test.
            for (int w = 0; w < Math.Min(3, waves.Count); w++)
            {
                foreach (List<string?> troop in waves[w].UnitList)
                {
                    foreach (string? id in troop.Take(2))
                    {
                        // Unknown ids are passed over silently because the stage test already
                        // reports them.
                        if (id is not null && _data.Enemies.TryGetValue(id, out EnemyData? enemy))
                        {
                            CheckEnemyLevel(id, enemy, 0, "endless stage " + s, problems);
                            // Checking both ends is enough: a list that holds the index top also
                            // holds every lower one.
                            CheckEnemyLevel(id, enemy, top, "endless stage " + s, problems);
                        }
                    }
                }
            }
        }

        // Asserted before the problems because a tree without cells would give int.MinValue as the
        // cap, and the level messages that follow from it would hide the real cause.
        Assert.True(highestCap > 0, "the soldier upgrades raise the enemy cap");
        // The same enemy can stand in several troops and waves of a stage and yield identical
        // messages, so duplicates are dropped to keep a failure readable.
        Assert.Empty(problems.Distinct());
    }

    [Fact]
    public void EveryTreeCellIsASoldierKindAtATierItsListsHold()
    {
        var problems = new List<string>();
        List<RowObject> rows = _data.SoldierTree.ListOfRows;
        for (int r = 0; r < rows.Count; r++)
        {
            RowObject row = rows[r];
            // The four lists describe the cells of a row by shared index. If the lengths differ
            // the row is skipped, since the loop below would read past the shorter ones.
            if (row.Levels.Count != row.Ids.Count || row.UnlockDirections.Count != row.Ids.Count || row.Skins.Count != row.Ids.Count)
            {
                problems.Add("row " + r + ": id, level, unlock-direction and skin must have one entry per cell");
                continue;
            }

            for (int c = 0; c < row.Ids.Count; c++)
            {
                string cell = "cell (" + r + ", " + c + ")";
                string? id = row.Ids[c];
                int tier = row.Levels[c];
                // Being a loaded soldier is not enough; the id must also be one of the kinds that
                // the unlock order is defined on.
                if (id is null || !_data.Soldiers.TryGetValue(id, out SoldierData? soldier) || Array.IndexOf(SoldierKinds, id) < 0)
                {
                    problems.Add(cell + ": '" + id + "' is not a soldier kind");
                    continue;
                }

                // The lists read at the cell's tier. Each must hold that index, so a cell at tier
                // 2 needs at least three entries in every one.
                int[] counts =
                [
                    soldier.HP.Count, soldier.Damage.Count, soldier.NumberOfUnit.Count, soldier.SpawnRate.Count, soldier.UpgradeTime.Count,
                    soldier.Title.Count, soldier.Strength.Count, soldier.Weakness.Count, soldier.IsFullyUpgrade.Count,
                    soldier.IsUnlock.Count, soldier.UpgradeButton.Count, soldier.UpgradeCosts.Count,
                ];
                // The continue also protects the read of UpgradeCosts at this tier just below,
                // which would throw for a negative or too large tier.
                if (tier < 0 || counts.Any(n => tier >= n))
                {
                    problems.Add(cell + ": " + id + " has no tier " + tier + " in every per-tier list");
                    continue;
                }

                UpgradeCost cost = soldier.UpgradeCosts[tier];
                // Each tier's cost object holds its own lists, and these need three entries
                // whatever the tier is.
                if (new[] { cost.Cost.Count, cost.HP.Count, cost.Damage.Count, cost.LevelEnemies.Count, cost.StarEnables.Count }.Any(n => n < 3))
                {
                    problems.Add(cell + ": the upgrade costs of " + id + " tier " + tier + " need three entries in each list");
                }

                // These lists are not tied to the tier: one entry is enough, except for the scale
                // size, which needs three.
                if (soldier.AttackTimes.Count == 0 || soldier.ScaleRatios.Count == 0 || soldier.Speeds.Count == 0
                    || soldier.RangeAttacks.Count == 0 || soldier.RangeDetects.Count == 0 || soldier.ScaleSizes.Count < 3)
                {
                    problems.Add(cell + ": " + id + " lacks a speed, range, attack time, scale ratio or three-part scale size");
                }
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void TheTreeOpensEveryCellFromTheStartAndIntroducesSoldierKindsInIndexOrder()
    {
        List<RowObject> rows = _data.SoldierTree.ListOfRows;
        // For each cell, the ways it can be unlocked: the cell that opens it and the position of
        // that direction in the opener's list. The position matters because directions listed
        // earlier count as unlocked first.
        var parents = new Dictionary<(int Row, int Index), List<((int Row, int Index) Parent, int Order)>>();
        var problems = new List<string>();
        for (int r = 0; r < rows.Count; r++)
        {
            for (int c = 0; c < rows[r].Ids.Count; c++)
            {
                // Every cell gets an entry before any direction is followed, so a missing key
                // later means that the target cell does not exist, and an empty list means that
                // nothing opens it.
                parents[(r, c)] = [];
            }
        }

        for (int r = 0; r < rows.Count; r++)
        {
            int last = rows[r].Ids.Count - 1;
            for (int c = 0; c < last; c++)
            {
                // The last cell of a row unlocks nothing, whatever it lists.
                List<string?> directions = rows[r].UnlockDirections[c].ListDirections;
                for (int k = 0; k < directions.Count; k++)
                {
                    (int, int)? target = directions[k] switch
                    {
                        "right" => (r, c + 1),
                        "up" => (r - 1, r == 2 && c != 0 ? c - 1 : c),
                        "down" => (r + 1, r == 2 && c != 0 ? c - 1 : c),
                        _ => null,
                    };
                    // Also catches moves off the grid, such as up from row 0, because row -1 has
                    // no entry.
                    if (target is null || !parents.ContainsKey(target.Value))
                    {
                        problems.Add("cell (" + r + ", " + c + "): direction '" + directions[k] + "' leads nowhere");
                        continue;
                    }

                    parents[target.Value].Add(((r, c), k));
                }
            }
        }

        // Kinds surely in the army when each cell unlocks: what its opener had, the opener's own kind,
        // and the kinds the opener unlocked just before it. Intersect over every way in.
        (int, int) start = (1, 0);
        // An id outside SoldierKinds gives -1, which skips the order check further down; the tree
        // cell test reports such ids.
        int Kind((int Row, int Index) cell) => Array.IndexOf(SoldierKinds, rows[cell.Row].Ids[cell.Index]);
        var all = Enumerable.Range(0, SoldierKinds.Length).ToHashSet();
        // Cells other than the start begin with all kinds and only lose some as the ways in are
        // intersected. Beginning with empty sets would be wrong where cells open each other in a
        // circle: each would see the other's missing kinds, and kinds that are surely present
        // would never be added.
        var present = parents.Keys.ToDictionary(cell => cell, cell => cell == start ? new HashSet<int>() : new HashSet<int>(all));
        // Repeats until a full pass changes nothing, since shrinking one cell's set can shrink
        // those it opens. It ends because sets only lose members and hold at most four.
        for (bool changed = true; changed;)
        {
            changed = false;
            foreach (((int, int) cell, List<((int Row, int Index) Parent, int Order)> ins) in parents)
            {
                // The start keeps its empty set even if another cell points back at it. A cell
                // with no way in has nothing to intersect and is reported after the loop.
                if (cell == start || ins.Count == 0)
                {
                    continue;
                }

                HashSet<int>? sure = null;
                foreach (((int Row, int Index) parent, int order) in ins)
                {
                    var viaParent = new HashSet<int>(present[parent]) { Kind(parent) };
                    foreach (((int, int) sibling, List<((int Row, int Index) Parent, int Order)> siblingIns) in parents)
                    {
                        // Adds cells the same parent opened earlier in its list. With directions
                        // [up, right], the cell to the right may count on the kind of the upper
                        // cell, but not the other way round.
                        if (siblingIns.Any(p => p.Parent == parent && p.Order < order))
                        {
                            viaParent.Add(Kind(sibling));
                        }
                    }

                    // The first way in is taken as it is; intersecting with an empty starting set
                    // would leave nothing for any cell.
                    if (sure is null)
                    {
                        sure = viaParent;
                    }
                    else
                    {
                        sure.IntersectWith(viaParent);
                    }
                }

                // Compares contents, not references, because a new set is built on every pass; a
                // reference comparison would never let the loop end.
                if (!present[cell].SetEquals(sure!))
                {
                    present[cell] = sure!;
                    changed = true;
                }
            }
        }

        Assert.True(parents.ContainsKey(start) && Kind(start) == 0, "the army starts with the swordman cell (1, 0)");
        foreach (((int Row, int Index) cell, var ins) in parents)
        {
            if (cell != start && ins.Count == 0)
            {
                problems.Add("cell (" + cell.Row + ", " + cell.Index + ") is never unlocked");
            }

            int kind = Kind(cell);
            for (int earlier = 0; earlier < kind; earlier++)
            {
                // A cell is at fault only if it may bring in a new kind while a lower one may be
                // absent. A javelin cell (kind 2) with sure kinds {0} is reported as joining
                // before the spearman; with {0, 2} it passes, because the javelin is already
                // there.
                if (cell != start && !present[cell].Contains(earlier) && !present[cell].Contains(kind))
                {
                    problems.Add("cell (" + cell.Row + ", " + cell.Index + "): " + SoldierKinds[kind] + " can join before " + SoldierKinds[earlier]);
                }
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void GuardianAndEnemySkinsResolveAgainstTheDeclaredSkinNames()
    {
        var problems = new List<string>();
        int guardianSkins = _data.GameConfig.PlayerConfig.GuardianSkins.Count;
        int enemySkins = _data.GameConfig.EnemyConfig.ListSkins.Count;
        foreach (GuardianData guardian in _data.GuardianDatas)
        {
            // Skins are stored as numbers that index the declared names, so the valid range is 0
            // to count minus 1; shortening the list of names can break records that were not
            // edited.
            problems.AddRange(guardian.Skins.Where(i => i < 0 || i >= guardianSkins).Select(i => "guardian " + guardian.Id + ": skin " + i));
            if (guardian.SoldierType is null || !_data.SpecialSoldiers.ContainsKey(guardian.SoldierType))
            {
                problems.Add("guardian " + guardian.Id + ": no special soldier '" + guardian.SoldierType + "'");
            }

            // Levels 0 to 99 can be bought, and health and damage are read at the level without clamping.
            if (guardian.Healths.Count < 100 || guardian.Damages.Count < 100)
            {
                problems.Add("guardian " + guardian.Id + ": health and damage need 100 levels");
            }
        }

        foreach ((string id, SpecialSoldierData soldier) in _data.SpecialSoldiers)
        {
            // Special soldiers draw on the guardian skin names, whereas the enemies below have a
            // list of their own.
            problems.AddRange(soldier.SkinIndexes.Where(i => i < 0 || i >= guardianSkins).Select(i => "special soldier " + id + ": skin " + i));
        }

        foreach ((string id, EnemyData enemy) in _data.Enemies)
        {
            problems.AddRange(enemy.Skins.Where(i => i < 0 || i >= enemySkins).Select(i => "enemy " + id + ": skin " + i));
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// Finds the largest enemy level among the upgrade costs of the soldier and tier in each tree
    /// cell; tiers that no cell uses do not count. It expects a valid tree: an unknown id or tier
    /// throws here, while the tree cell test describes the same mistake in words. Without any cell
    /// it returns int.MinValue.
    /// </summary>
    private int HighestEnemyCap()
    {
        int highest = int.MinValue;
        foreach (RowObject row in _data.SoldierTree.ListOfRows)
        {
            for (int c = 0; c < row.Ids.Count; c++)
            {
                SoldierData soldier = _data.Soldiers[row.Ids[c]!];
                // Takes the first three entries, the number the tree cell test requires. For
                // entries 5, 8 and 10 the cell contributes 10.
                highest = Math.Max(highest, soldier.UpgradeCosts[row.Levels[c]].LevelEnemies.Take(3).Max());
            }
        }

        return highest;
    }

    // Every list read at the enemy's level without clamping must hold that level.
    private static void CheckEnemyLevel(string id, EnemyData enemy, int level, string where, List<string> problems)
    {
        int[] counts = [enemy.NumberOfUnits.Count, enemy.Healths.Count, enemy.Damages.Count, enemy.Rewards.Count, enemy.Skins.Count, enemy.Experiences.Count];
        // A list of 50 entries holds levels 0 to 49, so level 50 is already a problem. The message
        // gives the shortest list's length, which shows how far the enemy can go.
        if (level < 0 || counts.Any(n => level >= n))
        {
            problems.Add(where + ": " + id + " has no level " + level + " (lists hold " + counts.Min() + ")");
        }

        // These values do not follow the level, so one entry is enough, apart from the three parts
        // of the scale size. The message leaves out the place because the fault lies in the enemy
        // itself, so it repeats for each use of that enemy.
        if (enemy.AttackTimes.Count == 0 || enemy.ScaleRatios.Count == 0 || enemy.Speeds.Count == 0
            || enemy.RangeAttacks.Count == 0 || enemy.RangeDetects.Count == 0 || enemy.ScaleSizes.Count < 3)
        {
            problems.Add(id + ": lacks a speed, range, attack time, scale ratio or three-part scale size");
        }
    }
}

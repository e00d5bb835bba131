/*
 * Cross-checks the loaded game data against the figure library, so that a change to either side
 * that breaks the match fails here. The first two tests walk soldiers, guardians, special soldiers
 * and enemies, pass each to a local check, and gather mismatches in a list that must end up empty.
 * The other two compare names, order and identity of the figure assets with the catalogue's ids,
 * which matters because several figures are looked up by position.
 */
using Core;
using Data;
using Engine.Animation;
using Game.Tests.Data;
using Vaskel;

namespace Game.Tests.Art;

/// <summary>The shipped configuration and the figures agree: skins resolve, hits land in time, kinds are told apart by name.</summary>
public sealed class FigureConfigTests : ShippedCatalogueTest
{

    [Fact]
    public void EverySkinTheConfigurationNamesResolvesOnItsFigure()
    {
        var problems = new List<string>();
        // A null name, an unknown skin and a skin without attachments all count as problems. The
        // label in the last argument tells which configuration entry is at fault.
        void Check(SkeletonDataAsset asset, string? skin, string where)
        {
            SkeletonData data = asset.GetSkeletonData();
            Skin? found = skin == null ? null : data.FindSkin(skin);
            if (found == null || found.Count == 0)
            {
                problems.Add(where + ": skin '" + skin + "' not on " + data.Name);
                return;
            }

            // The skeleton is discarded; the call only proves that the skin can be set by name,
            // and an exception here would end the test at once.
            new Skeleton(data).SetSkin(skin);
        }

        foreach (RowObject row in _data.SoldierTree.ListOfRows)
        {
            // Ids and skins are parallel lists: column c of one belongs to column c of the other.
            for (int c = 0; c < row.Ids.Count; c++)
            {
                Check(FigureLibrary.Soldier(row.Ids[c]!), row.Skins[c], "tree cell " + row.Ids[c] + " " + c);
            }
        }

        // The troop summon dresses whichever soldier kind it calls in.
        foreach (string? skin in _data.SkillData.CSkillUpgrade.SkinNormalUpgrades)
        {
            // Every upgrade skin must exist on every soldier figure, because any kind can be the
            // one summoned.
            foreach (SkeletonDataAsset soldier in FigureLibrary.SoldierDataAssets)
            {
                Check(soldier, skin, "troop summon");
            }
        }

        // One list serves both guardians and special soldiers; their data holds indexes into it.
        List<string?> guardianSkins = _data.GameConfig.PlayerConfig.GuardianSkins;
        for (int g = 0; g < _data.GuardianDatas.Count; g++)
        {
            // Distinct indexes avoid reporting the same missing skin several times for one
            // guardian.
            foreach (int i in _data.GuardianDatas[g].Skins.Distinct())
            {
                Check(FigureLibrary.Guardian(g), Helper.SafeGetAtIndex(guardianSkins, i), "guardian " + _data.GuardianDatas[g].Id);
            }
        }

        foreach ((string id, SpecialSoldierData special) in _data.SpecialSoldiers)
        {
            foreach (int i in special.SkinIndexes.Distinct())
            {
                Check(FigureLibrary.SpecialSoldier(id), Helper.SafeGetAtIndex(guardianSkins, i), "special soldier " + id);
            }
        }

        // Enemies store indexes too, but into their own list of skin names.
        List<string?> enemySkins = _data.GameConfig.EnemyConfig.ListSkins;
        foreach ((string id, EnemyData enemy) in _data.Enemies)
        {
            foreach (int i in enemy.Skins.Distinct())
            {
                Check(FigureLibrary.Enemy(id), Helper.SafeGetAtIndex(enemySkins, i), "enemy " + id);
            }
        }

        foreach (string? skin in _data.GameConfig.ArcherConfig.ListSkins)
        {
            Check(FigureLibrary.ArcherAsset, skin, "archer");
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void EachHitEventComesBeforeTheMomentTheBattleDealsTheBlow()
    {
        // A unit deals its blow halfway through its attack (the clip's length, at most its attack
        // time) and only if the clip's event has come by then; guardians take the full clip.
        var problems = new List<string>();
        // With a 1 s clip and an attack time of 0.6 s the blow falls at 0.3 s, so an event at 0.25
        // s passes and one at 0.35 s is reported. With fullClip the blow falls at 0.5 s whatever
        // the attack time. An event exactly at the blow passes.
        void Check(SkeletonDataAsset asset, IEnumerable<float> attackTimes, bool fullClip, string where)
        {
            SkeletonData data = asset.GetSkeletonData();
            float attack = data.FindAnimation("Attack")!.Duration;
            foreach (float attackTime in attackTimes)
            {
                float hitAt = 0.5f * (fullClip ? attack : Math.Min(attack, attackTime));
                // A figure that has "skill1" is judged by that clip's first event, while the blow
                // time still comes from the length of "Attack".
                string clip = data.FindAnimation("skill1") != null ? "skill1" : "Attack";
                float eventAt = data.FindAnimation(clip)!.Events[0].Time;
                if (eventAt > hitAt)
                {
                    problems.Add(where + ": " + clip + " event at " + eventAt + " s, blow at " + hitAt + " s");
                }
            }
        }

        string[] kinds = [.. FigureLibrary.SoldierIds];
        for (int k = 0; k < kinds.Length; k++)
        {
            SoldierData soldier = _data.Soldiers[kinds[k]];
            // The custom soldier's attack time is appended so that each kind is also checked at
            // that speed. Data is found by id but the figure by position, so both rely on the
            // order of the id list.
            Check(FigureLibrary.Soldier(k), soldier.AttackTimes.Append(_data.CustomSoldierData.AttackTime), false, "soldier " + kinds[k]);
        }

        foreach ((string id, SpecialSoldierData special) in _data.SpecialSoldiers)
        {
            Check(FigureLibrary.SpecialSoldier(id), special.AttackTimes, false, "special soldier " + id);
        }

        foreach ((string id, EnemyData enemy) in _data.Enemies)
        {
            Check(FigureLibrary.Enemy(id), enemy.AttackTimes, false, "enemy " + id);
        }

        for (int g = 0; g < _data.GuardianDatas.Count; g++)
        {
            Check(FigureLibrary.Guardian(g), _data.GuardianDatas[g].AttackTime, true, "guardian " + _data.GuardianDatas[g].Id);
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void SpawnersTellSoldierKindsApartByTheFigureName()
    {
        // Troop deployment tests the skeleton data's name for these words, in this order.
        static string Kind(string name) =>
            name.Contains("sword", StringComparison.Ordinal) ? "swordman"
            : name.Contains("javelin", StringComparison.Ordinal) ? "javelin"
            : name.Contains("cavalry", StringComparison.Ordinal) ? "cavalry"
            : name.Contains("spear", StringComparison.Ordinal) ? "spearman"
            : "none";

        // Ids and assets are matched by position, and each asset name must lead back to its own id
        // through the word tests above.
        for (int k = 0; k < FigureLibrary.SoldierIds.Count; k++)
        {
            Assert.Equal(FigureLibrary.SoldierIds[k], Kind(FigureLibrary.SoldierDataAssets[k].name));
            // The asset and its skeleton data must share one name, since the check above reads the
            // asset's while deployment reads the data's.
            Assert.Equal(FigureLibrary.SoldierDataAssets[k].name, FigureLibrary.SoldierDataAssets[k].GetSkeletonData().Name);
        }

        Assert.Equal(["swordman", "spearman", "javelin"], FigureLibrary.SpecialSoldierAssets.Select(a => Kind(a.name)));
        // Order counts as well: the figures must follow the order of the catalogue's keys.
        Assert.Equal([.. _data.SpecialSoldiers.Keys], FigureLibrary.SpecialSoldierAssets.Select(a => Kind(a.name)));
        // Guardian figures are fetched by index, so a different order would pair a guardian with
        // another's figure.
        Assert.Equal(_data.GuardianDatas.Select(g => g.Id), FigureLibrary.GuardianIds);
    }

    [Fact]
    public void EveryEnemyOfTheCatalogueGetsItsOwnFigureAndNewIdsBorrowByBehaviour()
    {
        List<string> ids = [.. _data.Enemies.Keys];
        List<SkeletonDataAsset> variants = FigureLibrary.EnemyVariants(ids);
        // The variants must come back in the order of the ids passed in, each named "enemy_" plus
        // its id.
        Assert.Equal(ids.Select(id => "enemy_" + id), variants.Select(v => v.name));
        // No two catalogue enemies may share an asset.
        Assert.Equal(ids.Count, variants.Distinct().Count());

        // Ids outside the catalogue borrow an existing asset according to words in the id.
        // "boss_swordman" contains two known kinds and must resolve to the boss, while "goblin"
        // contains none and falls back to the swordman.
        Assert.Same(FigureLibrary.Enemy("bomber"), FigureLibrary.Enemy("goblin_bomber"));
        Assert.Same(FigureLibrary.Enemy("boss"), FigureLibrary.Enemy("boss_swordman"));
        Assert.Same(FigureLibrary.Enemy("spearman"), FigureLibrary.Enemy("pikespear"));
        Assert.Same(FigureLibrary.Enemy("swordman"), FigureLibrary.Enemy("goblin"));
    }
}

/*
 * Checks what a castle purchase does to three things that must agree: the slots on the wall, the
 * GameManager lists and the castle data in the profile. PlaceOrRerank serves archers and towers
 * and returns the index it touched, or -1 when it changed nothing. PlaceCatapult instead returns
 * the new object or null, and moves a slot index that the caller holds. Levels are taken from the
 * shipped spawn lists, so the tests do not depend on particular level numbers.
 */
using Engine.Scenes;

namespace Game.Tests.Defence;

/// <summary>Castle purchases placing new units in the next slot, or re-ranking once every slot is filled.</summary>
public class PlacementTests : DefenceTestContext
{
    [Fact]
    public void ATowerAppearsOnlyAtATowerSpawnLevelAndRaisesTheActiveTowers()
    {
        Transform slots = Registry.DefenseUnitParent[2];
        // Picks the lowest level from 0 to 99 that is not a spawn level; First throws if there is
        // none.
        int notSpawn = Enumerable.Range(0, 100).First(l => !Castle.TowerSpawnLevels.Contains(l));
        int spawn = Castle.TowerSpawnLevels[0];

        // With no tower standing there is nothing to re-rank either, so the call reports -1 and
        // the slot, the rank list, the active count and the next index stay as they were.
        Assert.Equal(-1, Spawner.PlaceOrRerank(Profile, DefenseUnitSpawner.Tower, notSpawn));
        Assert.Equal(0, slots.GetChild(0).childCount);
        Assert.Empty(Castle.GetDefenseUnitInfo(DefenseUnitSpawner.Tower));
        Assert.Equal(0, Castle.GetNumberOfActiveTower());
        Assert.Equal(0, Castle.GetCurrentArcherAndTowerSpawnIndex(DefenseUnitSpawner.Tower));

        // The result is the slot used, 0, while the stored index already names the next one, 1.
        Assert.Equal(0, Spawner.PlaceOrRerank(Profile, DefenseUnitSpawner.Tower, spawn));
        Range tower = Assert.Single(GameManager.ListArcherAndTowers[DefenseUnitSpawner.Tower]);
        Assert.Same(slots.GetChild(0), tower.transform.parent);
        Assert.Equal([Castle.GetDefenseUnitRank(DefenseUnitSpawner.Tower, spawn)], Castle.GetDefenseUnitInfo(DefenseUnitSpawner.Tower));
        Assert.Equal(1, Castle.GetNumberOfActiveTower());
        Assert.Equal(1, Castle.GetCurrentArcherAndTowerSpawnIndex(DefenseUnitSpawner.Tower));
    }

    [Fact]
    public void ArcherPurchasesFillTheSlotsThenReRankTheArchersOneByOneWrappingRound()
    {
        // The same list is read again after the purchases, so the later checks rely on it being
        // the profile's own list and not a snapshot.
        List<int> ranks = Castle.GetDefenseUnitInfo(DefenseUnitSpawner.Archer);
        // Archers the profile already owns are put up first, so that a position in the battle list
        // and in the rank list means the same unit.
        for (int i = 0; i < ranks.Count; i++)
        {
            PlaceArcher(i, ranks[i]);
        }

        int slotCount = Registry.DefenseUnitParent[1].childCount;
        int first = Castle.GetCurrentArcherAndTowerSpawnIndex(DefenseUnitSpawner.Archer);
        var touched = new List<int>();
        var expected = new List<int>();
        for (int n = 0; n < slotCount + 4; n++)
        {
            int level = 40 + n;
            touched.Add(Spawner.PlaceOrRerank(Profile, DefenseUnitSpawner.Archer, level));
            // Four purchases more than there are slots force a wrap whatever the starting index.
            // With 8 slots and a first index of 2, for example, the order would be 2 to 7, then 0
            // to 5.
            expected.Add((first + n) % slotCount);
        }

        Assert.Equal(expected, touched);
        Assert.Equal(slotCount, GameManager.ListArcherAndTowers[DefenseUnitSpawner.Archer].Count);
        Assert.Equal(slotCount, ranks.Count);

        // The last purchase re-ranked the unit it names, values and all.
        int last = touched[^1];
        // The loop's last n is slotCount + 3, which makes this the level of the last purchase.
        int rank = Castle.GetDefenseUnitRank(DefenseUnitSpawner.Archer, 40 + slotCount + 3);
        Assert.Equal(rank, ranks[last]);
        Assert.Equal(Castle.ArcherDamages[rank], GameManager.ListArcherAndTowers[DefenseUnitSpawner.Archer][last].Damage);
        // The stored index is one past the unit just touched, not the unit itself.
        Assert.Equal(last + 1, Castle.GetCurrentArcherAndTowerSpawnIndex(DefenseUnitSpawner.Archer));
    }

    [Fact]
    public void ACatapultWaitsInItsEmptySlotForASpawnLevelAndTheIndexWrapsPastTheLastSlot()
    {
        int notSpawn = Enumerable.Range(0, 100).First(l => !Castle.CatapultSpawnLevels.Contains(l));
        int slots = Registry.DefenseUnitParent[3].childCount;
        int slot = 0;

        // An empty slot is not skipped: without a spawn level the call gives null and the index
        // keeps pointing at slot 0.
        Assert.Null(Spawner.PlaceCatapult(Profile, notSpawn, ref slot));
        Assert.Equal(0, slot);
        Assert.Equal(0, Castle.GetTotalCatapult());

        for (int i = 0; i < slots; i++)
        {
            // One spawn level serves for the whole row of slots, since the level only has to be in
            // the list and is not tied to a slot.
            GameObject? catapult = Spawner.PlaceCatapult(Profile, Castle.CatapultSpawnLevels[0], ref slot);
            Assert.NotNull(catapult);
            Assert.Same(Registry.DefenseUnitParent[3].GetChild(i), catapult!.transform.parent);
        }

        Assert.Equal(slots, Castle.GetTotalCatapult());
        Assert.True(Castle.GetCatapultAvailableStatus());
        Assert.Equal(slots, GameManager.ListCatapults.Count);

        // Past the last slot the index goes back to the first; occupied slots only move it on.
        Assert.Null(Spawner.PlaceCatapult(Profile, notSpawn, ref slot));
        Assert.Equal(0, slot);
        Assert.Null(Spawner.PlaceCatapult(Profile, notSpawn, ref slot));
        Assert.Equal(1, slot);
        Assert.Equal(slots, Castle.GetTotalCatapult());
    }

    [Fact]
    public void AStoredIndexPastAnyPlacedTowerReRanksNothing()
    {
        // A profile whose next tower slot lies past every slot while no tower stands: no crash, nothing changes.
        Castle.SetCurrentArcherAndTowerSpawnIndex(DefenseUnitSpawner.Tower, 9);
        int notSpawn = Enumerable.Range(0, 100).First(l => !Castle.TowerSpawnLevels.Contains(l));

        // Index 9 has no tower behind it in the battle list, so the re-rank path ends with -1
        // instead of reading past the list.
        Assert.Equal(-1, Spawner.PlaceOrRerank(Profile, DefenseUnitSpawner.Tower, notSpawn));
        Assert.Empty(Castle.GetDefenseUnitInfo(DefenseUnitSpawner.Tower));
    }
}

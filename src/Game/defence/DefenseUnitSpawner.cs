using Core;
using Engine.Animation;
using Engine.Scenes;
using Profile.Logic;

/// <summary>
/// Places archers, towers and catapults on the wall by their castle-upgrade ranks: at battle start
/// and when a castle upgrade is bought. Lives on the home screen.
/// </summary>
public class DefenseUnitSpawner : Behaviour
{
    public const string Wall = "wall";
    public const string Archer = "archer";
    public const string Tower = "tower";
    public const string CatapultType = "catapult";

    /// <summary>Type index of the catapult slots' parent.</summary>
    public const int CatapultParentIndex = 3;

    /// <summary>Creates <paramref name="template"/> under <paramref name="spawnPosition"/> and configures it for the rank.</summary>
    public Range SpawnDefenseUnit(Template template, int rank, string type, Transform spawnPosition)
    {
        GameObject unit = EngineObject.Instantiate(template, spawnPosition);
        Range range = unit.GetComponent<Range>() ?? throw new InvalidOperationException("Template '" + template.name + "' has no Range.");
        Configure(range, rank, type);
        return range;
    }

    /// <summary>Re-configures the unit at that index of the type's list for a new rank.</summary>
    public void UpdateArcherAndTowerProperies(int rank, string type, int defenseUnitIndex)
    {
        Configure(GameManager.ListArcherAndTowers[type][defenseUnitIndex], rank, type);
    }

    /// <summary>Creates a catapult under catapult slot <paramref name="catapultIndex"/>.</summary>
    public GameObject SpawnCatapult(int catapultIndex)
    {
        PrefabManager registry = Registry();
        Template template = registry.CatapultPrefab ?? throw new InvalidOperationException("The scene has no catapult template.");
        return EngineObject.Instantiate(template, registry.DefenseUnitParent[CatapultParentIndex].GetChild(catapultIndex));
    }

    /// <summary>
    /// An archer or tower level is being bought (<paramref name="level"/> is the level before the
    /// purchase): fills the next empty slot, or once every slot is filled re-ranks the next unit round-robin.
    /// Returns the slot it placed or re-ranked, or -1 when nothing changed.
    /// </summary>
    public int PlaceOrRerank(ProfileService ps, string type, int level)
    {
        if (type != Archer && type != Tower)
        {
            throw new ArgumentException("Only archers and towers are placed by slot: " + type, nameof(type));
        }

        ProfileService.CastleUpgradeService castle = ps.CastleUpgrade;
        PrefabManager registry = Registry();
        int typeIndex = ProfileService.CastleUpgradeService.ConvertStrIntoInt(type);
        Transform slots = registry.DefenseUnitParent[typeIndex];
        List<Range> placed = GameManager.ListArcherAndTowers[type];
        int rank = castle.GetDefenseUnitRank(type, level);
        int slot = castle.GetCurrentArcherAndTowerSpawnIndex(type);

        if (slot < slots.childCount && IsEmpty(slots.GetChild(slot)))
        {
            if (type == Tower && !castle.TowerSpawnLevels.Contains(level))
            {
                return -1;
            }

            castle.AddDefenseUnitInfo(type, rank);
            if (type == Tower)
            {
                castle.AddActiveTower();
            }

            placed.Add(SpawnDefenseUnit(registry.RangePrefabs[typeIndex - 1], rank, type, slots.GetChild(slot)));
            castle.SetCurrentArcherAndTowerSpawnIndex(type, slot + 1);
            return slot;
        }

        if (slot >= slots.childCount)
        {
            slot = 0;
        }

        // A stored index can point past the units actually placed (an empty slot skipped above the
        // placed ones); there is nothing to re-rank there, so the round starts again at the first unit.
        if (slot >= placed.Count || slot >= castle.GetDefenseUnitInfo(type).Count)
        {
            slot = 0;
            if (placed.Count == 0)
            {
                return -1;
            }
        }

        castle.SetDefenseUnitInfo(type, slot, rank);
        UpdateArcherAndTowerProperies(rank, type, slot);
        castle.SetCurrentArcherAndTowerSpawnIndex(type, slot + 1);
        return slot;
    }

    /// <summary>
    /// A catapult level is being bought: at a catapult spawn level an empty slot gets its catapult.
    /// <paramref name="slot"/> is the upgrade screen's own index; it moves on unless an empty slot waits for a spawn level.
    /// Returns the new catapult, or null.
    /// </summary>
    public GameObject? PlaceCatapult(ProfileService ps, int level, ref int slot)
    {
        ProfileService.CastleUpgradeService castle = ps.CastleUpgrade;
        Transform slots = Registry().DefenseUnitParent[CatapultParentIndex];
        if (slot >= slots.childCount)
        {
            slot = 0;
            return null;
        }

        GameObject? placed = null;
        if (IsEmpty(slots.GetChild(slot)))
        {
            if (!castle.CatapultSpawnLevels.Contains(level))
            {
                return null;
            }

            castle.SetCatapultAvailableStatus(true);
            castle.AddNewCatapult();
            placed = SpawnCatapult(slot);
            GameManager.ListCatapults.Add(placed);
        }

        slot++;
        return placed;
    }

    /// <summary>Puts the rank's values (and for an archer its figure and skin) on the unit.</summary>
    public static void Configure(Range range, int rank, string type)
    {
        ProfileService.CastleUpgradeService castle = G.ProfileService.CastleUpgrade;
        switch (type)
        {
            case Archer:
                ApplyArcherFigure(range, castle.ArcherSkins[rank]);
                range.Speed = castle.ArcherSpeed;
                range.Damage = castle.ArcherDamages[rank];
                range.AttackTime = castle.ArcherAttackTimes[rank];
                range.RangeAttack = castle.ArcherRangeAttacks[rank];
                break;
            case Tower:
                range.Speed = castle.TowerSpeed;
                range.Damage = castle.TowerDamage;
                range.AttackTime = 0f;
                range.RangeAttack = castle.TowerRangeAttack;
                break;
            default:
                throw new ArgumentException("Unknown defence unit type: " + type, nameof(type));
        }
    }

    private static void ApplyArcherFigure(Range range, string? skin)
    {
        if (range.transform.childCount == 0)
        {
            throw new InvalidOperationException("Archer '" + range.name + "' has no figure child.");
        }

        SkeletonAnimation figure = range.transform.GetChild(0).GetComponent<SkeletonAnimation>()
            ?? throw new InvalidOperationException("Archer '" + range.name + "' has no skeleton on its first child.");
        figure.skeletonDataAsset = Registry().ArcherAsset ?? figure.skeletonDataAsset;
        figure.initialSkinName = skin ?? string.Empty;
        figure.Initialize(true);
        if (figure.Skeleton is { } skeleton)
        {
            skeleton.SetSkin(skin);
            skeleton.SetSlotsToSetupPose();
        }
    }

    /// <summary>A slot holds a unit once anything has been placed under it.</summary>
    private static bool IsEmpty(Transform slot) => slot.childCount == 0;

    private static PrefabManager Registry() =>
        PrefabManager.Instance ?? throw new InvalidOperationException("The scene has no asset registry.");
}

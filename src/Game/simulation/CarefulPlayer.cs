using System.Globalization;
using Profile.Logic;
using UI.Scene;

/// <summary>
/// Spends between battles as a careful player would: of the purchases the screens offer and the wallet
/// covers, the one that raises <see cref="StrengthScore"/> most per coin, again and again until nothing
/// affordable raises it. Gold, skill points and gems are separate wallets, each spent this way in turn.
/// Every purchase goes through the service calls of its screen, after the checks that screen makes
/// before it enables its button, so nothing is ever bought with a short wallet.
/// </summary>
public sealed class CarefulPlayer
{
    /// <summary>Highest castle level a castle upgrade item offers.</summary>
    public const int CastleMaxLevel = 100;

    /// <summary>Highest guardian level index the guardian card offers an upgrade from.</summary>
    public const int GuardianMaxLevel = 99;

    /// <summary>Purchases in one visit home beyond which something is wrong (a purchase that changes nothing).</summary>
    private const int PurchaseLimit = 10000;

    private static readonly string[] CastleTypes = [DefenseUnitSpawner.Wall, DefenseUnitSpawner.Archer, DefenseUnitSpawner.Tower, DefenseUnitSpawner.CatapultType];

    private readonly ProfileService _ps;
    private readonly int _stageIndex;
    private readonly int _archerSlots;
    private readonly DefenseUnitSpawner? _placement;
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);

    // The castle screen's own catapult index: 0 each time the screen is created.
    private int _catapultSlot;

    /// <param name="placement">The home screen's defence placement; null without a scene (then only the wall of the castle items).</param>
    public CarefulPlayer(ProfileService ps, int stageIndex, int archerSlots, DefenseUnitSpawner? placement)
    {
        _ps = ps;
        _stageIndex = stageIndex;
        _archerSlots = archerSlots;
        _placement = placement;
    }

    /// <summary>What was bought, as "name:level" in the order bought.</summary>
    public List<string> Bought { get; } = new();

    /// <summary>Gold purchases in <see cref="Bought"/>.</summary>
    public int GoldPurchases { get; private set; }

    public double Score() => StrengthScore.Of(State(), _ps.CastleUpgrade);

    /// <summary>Spends every wallet until no affordable purchase raises the score.</summary>
    public void SpendAll()
    {
        bool any = true;
        while (any && Bought.Count < PurchaseLimit)
        {
            any = false;
            foreach (Wallet wallet in Enum.GetValues<Wallet>())
            {
                while (Bought.Count < PurchaseLimit && BuyBest(wallet))
                {
                    any = true;
                }
            }
        }
    }

    /// <summary>Buys the best affordable purchase of one wallet; false when there is none that raises the score.</summary>
    public bool BuyBest(Wallet wallet)
    {
        Purchase? best = Best(wallet, affordableOnly: true);
        if (best is null)
        {
            return false;
        }

        if (!best.Buy())
        {
            _refused.Add(best.Name);
        }
        else if (wallet == Wallet.Gold)
        {
            GoldPurchases++;
        }

        return true;
    }

    /// <summary>The gold price of the purchase the player wants next, whether or not it is affordable; null when nothing raises the score.</summary>
    public int? NextGoldCost() => Best(Wallet.Gold, affordableOnly: false)?.Cost;

    /// <summary>The purchase with the largest gain per coin (the first listed of equals), or null.</summary>
    public Purchase? Best(Wallet wallet, bool affordableOnly)
    {
        Purchase? best = null;
        foreach (Purchase p in Offers(wallet))
        {
            if (p.GainPerCoin <= 0d || _refused.Contains(p.Name) || (affordableOnly && p.Cost > Held(wallet)))
            {
                continue;
            }

            if (best is null || p.GainPerCoin > best.GainPerCoin)
            {
                best = p;
            }
        }

        return best;
    }

    /// <summary>Every purchase the screens offer now in that wallet, affordable or not.</summary>
    public List<Purchase> Offers(Wallet wallet)
    {
        var offers = new List<Purchase>();
        ArmyState now = State();
        double score = StrengthScore.Of(now, _ps.CastleUpgrade);
        switch (wallet)
        {
            case Wallet.Gold:
                AddCastleOffers(offers, now, score);
                AddTreeOffers(offers, now, score);
                break;
            case Wallet.SkillPoints:
                AddBaseArmyOffers(offers, now, score);
                break;
            default:
                AddGuardianOffers(offers, now, score);
                break;
        }

        return offers;
    }

    public double Held(Wallet wallet) => wallet switch
    {
        Wallet.Gold => _ps.GameConfigInfoService.GetTotalGold(),
        Wallet.SkillPoints => _ps.GameConfigInfoService.GetSkillPoint(),
        _ => _ps.GameConfigInfoService.GetTotalGem(),
    };

    public ArmyState State() => ArmyState.Of(_ps, _archerSlots, _stageIndex);

    /// <summary>
    /// The castle item's button: below level 100, and in the second stage not for archers and towers.
    /// Archers, towers and catapults need the home screen's placement, so without a scene only the wall is offered.
    /// </summary>
    private void AddCastleOffers(List<Purchase> offers, ArmyState now, double score)
    {
        ProfileService.CastleUpgradeService castle = _ps.CastleUpgrade;
        foreach (string type in CastleTypes)
        {
            int level = castle.GetCurrentLevel(type);
            bool placed = type != DefenseUnitSpawner.Wall;
            if (level >= CastleMaxLevel || (_stageIndex == 1 && (type == DefenseUnitSpawner.Archer || type == DefenseUnitSpawner.Tower)) || (placed && _placement is null))
            {
                continue;
            }

            int cost = castle.GetCostUpgrade(type, level);
            double gain = StrengthScore.Of(AfterCastle(now, type, level), castle) - score;
            offers.Add(new Purchase(type, Wallet.Gold, cost, gain / Math.Max(1, cost), () => BuyCastle(type)));
        }
    }

    /// <summary>What a castle level changes: the wall's health step, or an archer placed or re-ranked.</summary>
    private ArmyState AfterCastle(ArmyState now, string type, int level)
    {
        ProfileService.CastleUpgradeService castle = _ps.CastleUpgrade;
        ArmyState after = now.Copy();
        if (type == DefenseUnitSpawner.Wall)
        {
            float bonus = 1f + (now.BasePercents[StrengthScore.WallHealthEntry] / 100f);
            after.WallHealth = Vaskel.Helper.SafeGetAtIndex(castle.HealthUpgrades, level) + (now.WallHealth * bonus);
        }
        else if (type == DefenseUnitSpawner.Archer)
        {
            int rank = castle.GetDefenseUnitRank(type, level);
            int slot = now.ArcherSpawnIndex;
            if (slot < now.ArcherSlots && slot >= now.ArcherRanks.Count)
            {
                after.ArcherRanks.Add(rank);
            }
            else
            {
                if (slot >= now.ArcherSlots || slot >= now.ArcherRanks.Count)
                {
                    slot = 0;
                }

                if (after.ArcherRanks.Count > 0)
                {
                    after.ArcherRanks[slot] = rank;
                }
            }

            after.ArcherSpawnIndex = slot + 1;
        }

        return after;
    }

    /// <summary>The castle item's purchase: placement at the level before it, then the service's upgrade.</summary>
    private bool BuyCastle(string type)
    {
        ProfileService.CastleUpgradeService castle = _ps.CastleUpgrade;
        PlaceAndUpgrade(type);
        int level = castle.GetCurrentLevel(type);
        Record(type, level);

        // The second stage's tutorial: an item reaching level 3 there buys a tower level as well. The
        // screen does it without looking at the wallet; the simulation never buys short, so only when the gold covers it.
        if (_stageIndex == 1 && level == 3 && _ps.GameConfigInfoService.GetTotalGold() >= castle.GetCostUpgrade(DefenseUnitSpawner.Tower, castle.GetCurrentLevel(DefenseUnitSpawner.Tower)))
        {
            PlaceAndUpgrade(DefenseUnitSpawner.Tower);
            Record(DefenseUnitSpawner.Tower, castle.GetCurrentLevel(DefenseUnitSpawner.Tower));
        }

        return true;
    }

    private void PlaceAndUpgrade(string type)
    {
        ProfileService.CastleUpgradeService castle = _ps.CastleUpgrade;
        int level = castle.GetCurrentLevel(type);
        if (_placement is not null)
        {
            if (type == DefenseUnitSpawner.Archer || type == DefenseUnitSpawner.Tower)
            {
                _placement.PlaceOrRerank(_ps, type, level);
            }
            else if (type == DefenseUnitSpawner.CatapultType)
            {
                _placement.PlaceCatapult(_ps, level, ref _catapultSlot);
            }
        }

        castle.Upgrade(type);
    }

    /// <summary>
    /// The soldier tree screen's button: an unlocked cell not yet fully upgraded. Only the third
    /// upgrade changes the army (it unlocks the neighbours, which take over their kinds), so each of a
    /// cell's upgrades is valued at what the whole cell brings per coin still to pay for it.
    /// </summary>
    private void AddTreeOffers(List<Purchase> offers, ArmyState now, double score)
    {
        ProfileService.SoldierTree tree = _ps.SoldierTreeService;
        for (int row = 0; row < tree.GetTotalRow(); row++)
        {
            for (int index = 0; index < tree.GetTotalColumn(row); index++)
            {
                if (!tree.GetIsUnlock(row, index) || tree.GetUpgradeStatus(row, index))
                {
                    continue;
                }

                int times = tree.GetUpgradeTime(row, index);
                int remaining = 0;
                for (int t = times; t < 3; t++)
                {
                    remaining += tree.GetCostUpgrade(row, index, t);
                }

                double gain = StrengthScore.Of(AfterCell(now, row, index), _ps.CastleUpgrade) - score;
                int r = row;
                int i = index;
                offers.Add(new Purchase(CellName(row, index), Wallet.Gold, tree.GetCostUpgrade(row, index, times), gain / Math.Max(1, remaining), () => BuyCell(r, i)));
            }
        }
    }

    /// <summary>The army once the cell is fully upgraded: each neighbour it unlocks becomes its kind's unit.</summary>
    private ArmyState AfterCell(ArmyState now, int row, int index)
    {
        ProfileService.SoldierTree tree = _ps.SoldierTreeService;
        ArmyState after = now.Copy();
        if (index + 1 == tree.GetTotalColumn(row))
        {
            return after;
        }

        foreach (string? direction in tree.ListUnlockDirections(row, index))
        {
            (int targetRow, int targetIndex) = UnlockTarget(row, index, direction);
            string id = tree.GetIDAt(targetRow, targetIndex)!;
            int kind = ProfileService.SoldierTree.ConvertIDToInt(id);
            var unit = new TroopKind(id, tree.GetNumberOfUnit(targetRow, targetIndex), tree.GetHP(targetRow, targetIndex), tree.GetDamage(targetRow, targetIndex), tree.GetUnitAttackTime(id));
            if (kind == after.Troops.Count)
            {
                after.Troops.Add(unit);
            }
            else if (kind < after.Troops.Count)
            {
                after.Troops[kind] = unit;
            }
        }

        return after;
    }

    /// <summary>The cell a direction word reaches, as the tree's unlocking finds it.</summary>
    public static (int Row, int Index) UnlockTarget(int row, int index, string? direction) => direction switch
    {
        "up" => (row - 1, row == 2 && index != 0 ? index - 1 : index),
        "down" => (row + 1, row == 2 && index != 0 ? index - 1 : index),
        "right" => (row, index + 1),
        _ => (row, index),
    };

    /// <summary>The tree screen: select the cell, then its upgrade (the service refuses a short wallet too).</summary>
    private bool BuyCell(int row, int index)
    {
        ProfileService.SoldierTree tree = _ps.SoldierTreeService;
        int times = tree.GetUpgradeTime(row, index);
        UpgradeSoldier.CurrentRow = row;
        UpgradeSoldier.RowIndex = index;
        if (!tree.Upgrade(row, index))
        {
            return false;
        }

        Record(CellName(row, index), times + 1);
        return true;
    }

    /// <summary>The base and army tabs: below the tab's top level (read from its first entry) with the points to pay.</summary>
    private void AddBaseArmyOffers(List<Purchase> offers, ArmyState now, double score)
    {
        ProfileService.SkillInfo skills = _ps.SkillInfoService;
        for (int type = 0; type < 2; type++)
        {
            int maxLevel = skills.GetTotalLevelUpgrade(type, 0) - 1;
            for (int skill = 0; skill < ArmyState.PercentEntries; skill++)
            {
                int level = skills.GetBaseArmyLevel(type, skill);
                if (level >= maxLevel)
                {
                    continue;
                }

                ArmyState after = now.Copy();
                float percent = skills.GetPercentUpgrade(type, skill, level + 1);
                (type == 0 ? after.BasePercents : after.ArmyPercents)[skill] = percent;
                int cost = skills.GetXPRequired(type, skill, level);
                double gain = StrengthScore.Of(after, _ps.CastleUpgrade) - score;
                int t = type;
                int n = skill;
                offers.Add(new Purchase((type == 0 ? "base_" : "army_") + skill.ToString(CultureInfo.InvariantCulture), Wallet.SkillPoints, cost, gain / Math.Max(1, cost), () => BuyBaseArmy(t, n)));
            }
        }
    }

    private bool BuyBaseArmy(int type, int skill)
    {
        ProfileService.SkillInfo skills = _ps.SkillInfoService;
        skills.UpgradeBaseArmy(type, skill, skills.GetBaseArmyLevel(type, skill));
        Record((type == 0 ? "base_" : "army_") + skill.ToString(CultureInfo.InvariantCulture), skills.GetBaseArmyLevel(type, skill));
        return true;
    }

    /// <summary>The summoned guardian's card, once the guardian stands in front of the castle.</summary>
    private void AddGuardianOffers(List<Purchase> offers, ArmyState now, double score)
    {
        if (!now.HasGuardian)
        {
            return;
        }

        ProfileService.GuardianService guardians = _ps.GuardianProfileService;
        int id = _ps.GameConfigInfoService.GetCurrentSummonGuardian();
        int level = guardians.GetGuardianLevel(id);
        if (level >= GuardianMaxLevel || level + 1 >= GuardianLevels(id))
        {
            return;
        }

        ArmyState after = now.Copy();
        after.GuardianHealth = guardians.GetHealth(id, level + 1);
        after.GuardianDamage = guardians.GetDamage(id, level + 1);
        after.GuardianSquad = guardians.GetNumberOfUnit(id, level + 1);
        int cost = guardians.GetGemCost(id, level);
        double gain = StrengthScore.Of(after, _ps.CastleUpgrade) - score;
        offers.Add(new Purchase(GuardianName(id), Wallet.Gems, cost, gain / Math.Max(1, cost), () => BuyGuardian(id)));
    }

    private bool BuyGuardian(int id)
    {
        ProfileService.GuardianService guardians = _ps.GuardianProfileService;
        if (_ps.GameConfigInfoService.GetTotalGem() < guardians.GetGemCost(id, guardians.GetGuardianLevel(id)) || !guardians.UpgradeGuardian(id))
        {
            return false;
        }

        Record(GuardianName(id), guardians.GetGuardianLevel(id));
        return true;
    }

    // The service refuses a level past the configured health or damage tables.
    private static int GuardianLevels(int id)
    {
        Data.GuardianData guardian = Vaskel.Helper.SafeGetAtIndex(Core.G.DataSetting.GuardianDatas, id);
        return Math.Min(guardian.Healths.Count, guardian.Damages.Count);
    }

    private void Record(string name, int level) => Bought.Add(name + ":" + level.ToString(CultureInfo.InvariantCulture));

    private static string CellName(int row, int index) => string.Create(CultureInfo.InvariantCulture, $"tree_r{row}c{index}");

    private static string GuardianName(int id) => "guardian_" + id.ToString(CultureInfo.InvariantCulture);
}

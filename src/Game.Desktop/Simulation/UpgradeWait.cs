namespace Game.Desktop;

/// <summary>A run of battles one campaign fought without buying anything with gold before them.</summary>
public sealed record UpgradeWait(int Seed, int FirstBattle, int LastBattle, IReadOnlyList<int> StageIndexes)
{
    /// <summary>Longer runs than this are named in the report.</summary>
    public const int Patience = 3;

    public int Battles => LastBattle - FirstBattle + 1;

    /// <summary>The runs of more than <see cref="Patience"/> battles in a row with no gold purchase, per campaign in battle order.</summary>
    public static List<UpgradeWait> Find(IEnumerable<BattleRow> rows)
    {
        var waits = new List<UpgradeWait>();
        foreach (IGrouping<int, BattleRow> campaign in rows.GroupBy(r => r.Seed))
        {
            var run = new List<BattleRow>();
            foreach (BattleRow row in campaign.OrderBy(r => r.Battle).Append(null!))
            {
                if (row is not null && !BoughtWithGold(row.Purchases))
                {
                    run.Add(row);
                    continue;
                }

                if (run.Count > Patience)
                {
                    waits.Add(new UpgradeWait(campaign.Key, run[0].Battle, run[^1].Battle, run.Select(r => r.StageIndex).Distinct().ToList()));
                }

                run.Clear();
            }
        }

        return waits;
    }

    /// <summary>Castle levels and soldier tree upgrades are the gold purchases.</summary>
    public static bool BoughtWithGold(string purchases)
    {
        foreach (string item in purchases.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string name = item.Split(':')[0];
            if (name is "wall" or "archer" or "tower" or "catapult" || name.StartsWith("tree_", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}

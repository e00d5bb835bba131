/*
 * Validates the soldier tree against the soldier data in passes that build on each other. Run
 * first collects the cells whose kind and tier can be looked up; the later passes index the
 * soldier lists by those cells without new range checks, so nothing unchecked may enter that map.
 * It then requires a swordman at (1, 0), compares the starting flags and lets Walk follow the
 * unlock directions from there. The cells Walk returns show which kinds can be obtained, and a
 * last pass compares health between a kind's tiers. Findings go to the fault and warn callbacks;
 * only a missing start cell ends the run early.
 */
using Vaskel;

namespace Data;

/// <summary>
/// How the soldier tree opens: every cell a soldier kind with the tier its lists reach, only the first
/// swordman open at the start, and every cell reached exactly once by walking the unlock directions from
/// (1, 0) the way the tree screen does, bringing the kinds in army order.
/// </summary>
internal static class TreeCrossCheck
{
    /// <summary>The army's kinds in the order the tree brings them.</summary>
    internal static readonly string[] Kinds = ["swordman", "spearman", "javelin", "cavalry"];

    /// <summary>
    /// Words are matched exactly. Walk names "up" and "down" and takes any other word as "right",
    /// so a new direction needs its own case there as well.
    /// </summary>
    private static readonly string[] Directions = ["up", "down", "right"];

    internal static void Run(DataSetting d, Action<string, string> fault, Action<string, string> warn)
    {
        List<RowObject> rows = d.SoldierTree.ListOfRows;
        const string Where = "soldier tree";
        // Holds only cells that passed the kind and tier checks, keyed by row and column. A
        // rejected cell is missing here, so Walk also reports any direction that leads to it.
        var cells = new Dictionary<(int Row, int Col), (string Kind, int Tier)>();
        for (int r = 0; r < rows.Count; r++)
        {
            RowObject row = rows[r];
            for (int c = 0; c < row.Ids.Count; c++)
            {
                string? id = row.Ids[c];
                // The direction list may be shorter than the id list; a cell without an entry has
                // no words to check and opens nothing in Walk.
                if (c < row.UnlockDirections.Count)
                {
                    foreach (string? word in row.UnlockDirections[c].ListDirections)
                    {
                        if (Array.IndexOf(Directions, word) < 0)
                        {
                            fault(Where, "row " + r + " cell " + c + ": unknown direction '" + LogText.Quote(word) + "' (up, down or right)");
                        }
                    }
                }

                if (id is null || Array.IndexOf(Kinds, id) < 0)
                {
                    fault(Where, "row " + r + " cell " + c + ": '" + LogText.Quote(id) + "' is not a soldier kind of the army");
                    continue;
                }

                if (!d.Soldiers.TryGetValue(id, out SoldierData? s) || c >= row.Levels.Count)
                {
                    continue; // said by the id and list-length checks
                }

                // The tier is an index shared by all the soldier's lists below, so each of them
                // must have an entry at that position.
                int tier = row.Levels[c];
                (string Key, int Count)[] perTier =
                [
                    ("hp", s.HP.Count), ("damage", s.Damage.Count), ("number-of-unit", s.NumberOfUnit.Count),
                    ("spawn-rate", s.SpawnRate.Count), ("upgrade-time", s.UpgradeTime.Count),
                    ("is-fully-upgrade", s.IsFullyUpgrade.Count), ("is-unlock", s.IsUnlock.Count),
                    ("upgrade-button", s.UpgradeButton.Count), ("title", s.Title.Count), ("strength", s.Strength.Count),
                    ("weakness", s.Weakness.Count), ("upgrade-cost", s.UpgradeCosts.Count),
                ];
                // Only the first list that is too short is named, in the order above: tier 3 with
                // four "hp" and three "damage" entries names "damage". A negative tier fails on
                // "hp" at once.
                string? shortList = perTier.Where(p => tier < 0 || tier >= p.Count).Select(p => p.Key).FirstOrDefault();
                if (shortList is not null)
                {
                    fault(Where, "row " + r + " cell " + c + ": tier " + tier + " is outside " + id + "'s '" + shortList + "'");
                    continue;
                }

                UpgradeCost uc = s.UpgradeCosts[tier];
                (string Key, int Count)[] perStep =
                [
                    ("cost", uc.Cost.Count), ("upgrade-health", uc.HP.Count), ("upgrade-damage", uc.Damage.Count),
                    ("lv-enemy", uc.LevelEnemies.Count), ("star-enabled", uc.StarEnables.Count),
                ];
                // Too few steps is a fault, but the cell is still kept: its tier can be indexed,
                // and the health sum further down accepts fewer than three entries.
                foreach ((string key, int count) in perStep.Where(p => p.Count < 3))
                {
                    fault(Where, id + " tier " + tier + ": upgrade-cost '" + key + "' needs three entries (one per upgrade), has " + count);
                }

                cells[(r, c)] = (id, tier);
            }
        }

        // Only the kind is compared, not the tier. Walk starts from this cell and reads its row,
        // so it cannot run without it.
        if (!cells.TryGetValue((1, 0), out (string Kind, int Tier) first) || first.Kind != Kinds[0])
        {
            fault(Where, "cell (1, 0) must be the first swordman");
            return;
        }

        // First cell found for each kind and tier. Two cells with the same pair would read the
        // same is-unlock entry and could not start in different states.
        var seen = new Dictionary<(string, int), (int, int)>();
        foreach (((int r, int c), (string kind, int tier)) in cells)
        {
            // The comparison works both ways: it reports a locked (1, 0) as well as any other cell
            // that starts unlocked.
            if (d.Soldiers[kind].IsUnlock[tier] != (r == 1 && c == 0))
            {
                fault(Where, "cell (" + r + ", " + c + "): only (1, 0) may start unlocked (" + kind + " tier " + tier + " is-unlock)");
            }

            if (seen.TryGetValue((kind, tier), out (int R, int C) other))
            {
                fault(Where, "cells (" + other.R + ", " + other.C + ") and (" + r + ", " + c + ") share " + kind + " tier " + tier + " (and so their starting flags)");
            }
            else
            {
                seen[(kind, tier)] = (r, c);
            }
        }

        // Walk returns only keys of the cell map, which makes the lookup of each reached cell in
        // the next line valid.
        HashSet<(int, int)> reached = Walk(rows, cells, fault);
        foreach (string kind in Kinds.Where(k => !reached.Any(p => cells[p].Kind == k)))
        {
            warn(Where, "no reachable cell brings " + kind);
        }

        // Each kind should grow stronger along its cells.
        foreach (string kind in Kinds)
        {
            if (!d.Soldiers.TryGetValue(kind, out SoldierData? s))
            {
                continue;
            }

            // Sorted tiers are compared with their neighbour in the list, so a kind with cells for
            // tiers 0 and 2 has those two compared. Cells that cannot be reached take part too.
            List<int> tiers = cells.Values.Where(v => v.Kind == kind).Select(v => v.Tier).Order().ToList();
            for (int i = 0; i + 1 < tiers.Count; i++)
            {
                int a = tiers[i], b = tiers[i + 1];
                // Base health plus the three upgrade steps, summed as long so that large values do
                // not overflow. With 100 health and steps of 10, 20 and 30 the full value is 160;
                // the next tier may start up to 5 percent lower, so 151 gives a warning.
                long full = s.HP[a] + s.UpgradeCosts[a].HP.Take(3).Sum(x => (long)x);
                if (s.HP[b] < full * 0.95)
                {
                    warn(Where, kind + " tier " + b + " starts weaker than tier " + a + " fully upgraded");
                }
            }
        }
    }

    /// <summary>
    /// Follows the directions depth first and returns every cell opened, including the start. Each
    /// stack entry carries how many kinds of the army order its own path has brought so far, which
    /// is also the index in Kinds of the next one allowed.
    /// </summary>
    private static HashSet<(int, int)> Walk(List<RowObject> rows, Dictionary<(int Row, int Col), (string Kind, int Tier)> cells, Action<string, string> fault)
    {
        // Remembers which cell opened each cell; null marks the start, which nothing opens. A cell
        // is pushed only when it is first entered here, so directions that form a loop still end.
        var openedBy = new Dictionary<(int, int), (int R, int C)?> { [(1, 0)] = null };
        var stack = new Stack<((int R, int C) Cell, int Army)>();
        stack.Push(((1, 0), 1));
        while (stack.Count > 0)
        {
            ((int r, int c), int army) = stack.Pop();
            RowObject row = rows[r];
            if (c == row.Ids.Count - 1 || c >= row.UnlockDirections.Count)
            {
                continue; // the last cell of a row opens nothing
            }

            var opened = new List<(int, int)>();
            foreach (string? word in row.UnlockDirections[c].ListDirections)
            {
                // Row 2 is offset by one column against its neighbours, except in its first cell:
                // from (2, 3) "up" leads to (1, 2) and "down" to (3, 2), while (2, 0) leads to (1,
                // 0) and (3, 0).
                int shift = r == 2 && c != 0 ? 1 : 0;
                (int R, int C) target = word switch
                {
                    "up" => (r - 1, c - shift),
                    "down" => (r + 1, c - shift),
                    _ => (r, c + 1),
                };
                // A target beyond the edge of the tree is simply not a key of the map, so no
                // separate bounds check is needed.
                if (!cells.TryGetValue(target, out (string Kind, int Tier) cell))
                {
                    fault("soldier tree", "cell (" + r + ", " + c + ") opens (" + target.R + ", " + target.C + "), which is not a cell");
                    continue;
                }

                if (openedBy.TryGetValue(target, out (int R, int C)? by))
                {
                    string first = by is { } cellBy ? "by (" + cellBy.R + ", " + cellBy.C + ")" : "it starts open";
                    fault("soldier tree", "cell (" + target.R + ", " + target.C + ") is opened twice (" + first + ", and by (" + r + ", " + c + "))");
                    continue;
                }

                openedBy[target] = (r, c);
                int kind = Array.IndexOf(Kinds, cell.Kind);
                // A path with army 1 has only the swordman: a spearman raises it to 2, while a
                // javelin is reported as too early. The count rises between the words of one cell,
                // so their order matters. A cell reported here is still opened.
                if (kind > army)
                {
                    fault("soldier tree", "cell (" + target.R + ", " + target.C + ") brings " + cell.Kind + " before " + Kinds[army]);
                }
                else if (kind == army)
                {
                    army++;
                }

                opened.Add(target);
            }

            // Cells opened together are in the army before any of them is upgraded.
            foreach ((int, int) t in opened)
            {
                stack.Push((t, army));
            }
        }

        // Cells behind a missing or rejected cell end up here as well, so one broken link can
        // produce several of these faults.
        foreach ((int r, int c) in cells.Keys.Where(p => !openedBy.ContainsKey(p)))
        {
            fault("soldier tree", "cell (" + r + ", " + c + ") can never be opened");
        }

        return [.. openedBy.Keys];
    }
}

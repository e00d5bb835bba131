/*
 * Adds the archer ranks to what the base constructor has already read from the same node.
 */
using Vaskel;

namespace Data;

/// <summary>Archer levels: archer rank.</summary>
public class ArcherUpgrade : UpgradePerlevel
{
    public readonly List<int> RankArcher;

    public ArcherUpgrade(MJsonCollection node) : base(node)
    {
        RankArcher = node.IntList("rank-archer");
    }
}

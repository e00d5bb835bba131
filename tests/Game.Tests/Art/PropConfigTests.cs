/*
 * Ties the ranks written in the castle upgrade config to the skins the prop library can draw. One
 * test walks the rank lists from the inherited catalogue and needs a non-empty skin for each; the
 * other pins how ranks map to skins, at both ends of the range and beyond them.
 */
using Data;
using Engine.Animation;
using Game.Tests.Data;

namespace Game.Tests.Art;

/// <summary>The ranks the shipped castle upgrades give the wall, towers and catapults each have a look.</summary>
public sealed class PropConfigTests : ShippedCatalogueTest
{
    [Fact]
    public void EveryConfiguredRankResolvesToASkinOfItsProp()
    {
        CastleUpgrade castle = _data.CastleUpgrade;
        (string Prop, List<int> Ranks)[] lists =
        {
            (PropLibrary.Wall, castle.WallUpgrade.RankWall),
            (PropLibrary.Tower, castle.TowerUpgrade.RankTower),
            (PropLibrary.Catapult, castle.CatapultUpgrade.RankCatapult),
        };
        foreach ((string prop, List<int> ranks) in lists)
        {
            SkeletonData data = PropLibrary.Get(prop).Skeleton!.GetSkeletonData();
            // An empty list would let the loop below pass without checking anything.
            Assert.NotEmpty(ranks);
            foreach (int rank in ranks.Distinct())
            {
                // RankSkin clamps, so a rank past MaxRank would still resolve to a skin; the range
                // has to be checked on the raw number.
                Assert.InRange(rank, 0, PropLibrary.MaxRank);
                var skeleton = new Skeleton(data);
                skeleton.SetSkin(PropLibrary.RankSkin(rank));
                Assert.True(skeleton.Skin!.Count > 0, prop + " rank " + rank);
            }
        }
    }

    [Fact]
    public void RanksRepaintTheTrimAndClampOutsideTheTable()
    {
        SkeletonData data = PropLibrary.Get(PropLibrary.Catapult).Skeleton!.GetSkeletonData();
        var low = new Skeleton(data);
        var high = new Skeleton(data);
        low.SetSkin(PropLibrary.RankSkin(0));
        high.SetSkin(PropLibrary.RankSkin(PropLibrary.MaxRank));
        Assert.NotEqual(low.FindSlot("bandL")!.Attachment!.Color, high.FindSlot("bandL")!.Attachment!.Color);
        Assert.Equal(PropLibrary.RankSkin(0), PropLibrary.RankSkin(-3));
        Assert.Equal(PropLibrary.RankSkin(PropLibrary.MaxRank), PropLibrary.RankSkin(99));
    }
}

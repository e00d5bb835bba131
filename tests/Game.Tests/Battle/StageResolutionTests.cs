/*
 * Checks which stage a battle really plays and the amounts that follow from a stage. Random draws
 * are scripted and their ranges recorded, so a test can tell both the result and how often
 * something was drawn.
 */
using Game.Tests.Profile;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Battle;

/// <summary>An endless stage is drawn once per battle, and that one stage drives waves and gems.</summary>
public class StageResolutionTests : ProfileTestContext
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 99)]
    public void AConfiguredStagePlaysItselfWithoutADraw(int stageIndex, int played)
    {
        ProfileService ps = StartProfile();

        Assert.Equal(played, EnemySpawner.ResolvePlayedStage(ps, stageIndex));
        Assert.Empty(Random.IntRanges);
    }

    [Fact]
    public void AnEndlessStageIsDrawnOnceAndItsGemRewardComesFromThatSameStage()
    {
        ProfileService ps = StartProfile();
        // Two values are queued although one draw is expected; the single recorded range at the
        // end shows that the gem lookup did not draw again.
        Random.Ints(1, 2);

        int played = EnemySpawner.ResolvePlayedStage(ps, 150);
        Assert.Equal(80, played);

        // The gem lookup takes the played stage: no second draw, no index of 150 into the stage list.
        int gems = EnemySpawner.GemRewardOf(ps, played);
        // Waves are counted from 0, so the last one is the total minus 1.
        Assert.Equal(ps.StageService.GetGemReward(80, ps.StageService.GetTotalWave(80) - 1), gems);
        Assert.Single(Random.IntRanges);
    }

    [Theory]
    [InlineData(100f, 0, 20, 40, 0, 100f)]
    [InlineData(100f, 3, 20, 40, 0, 160f)]
    [InlineData(100f, 3, 20, 40, 19, 217f)]
    public void TheRequestOfferIsTheBasePlusTheStageTimesADrawnWeight(float goldBase, int stage, int min, int max, int drawOffset, float expected)
    {
        ProfileService ps = StartProfile();
        ProfileService.GameConfigInfo config = ps.GameConfigInfoService;
        config.GoldBase = goldBase;
        config.MinWeight = min;
        config.MaxWeight = max;
        // An offset of 19 makes the draw 39, so stage index 3 offers 100 + 3 * 39 = 217. At index
        // 0 the weight is multiplied away.
        Random.Ints(min + drawOffset);

        Assert.Equal(expected, RequestScene.OfferFor(ps, stage));
        // The configured weights go to the draw unchanged, and a single draw decides the offer.
        Assert.Equal((min, max), Assert.Single(Random.IntRanges));
    }
}

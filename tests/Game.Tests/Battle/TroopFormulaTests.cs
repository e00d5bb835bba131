/*
 * Checks the calculations behind stamina refill, troop pacing, soldier kinds, enemy choice and the
 * result screen's count-ups by calling them directly, without loading a scene. Time is passed in
 * as a step and randomness as a scripted source, so each result follows from the arguments alone.
 * Refill keeps its state in the caller's ref variables, whereas CountUp holds its own and is
 * stepped until it has arrived.
 */
using Game.Tests.Profile;
using UI.Scene;

namespace Game.Tests.Battle;

/// <summary>The number rules of the troop panel, the spawners and the result count-ups.</summary>
public class TroopFormulaTests
{
    /// <summary>
    /// At 15 s a point, 30 s is 1800 frames and gives 2 points. The case of 15.05 s runs 903
    /// frames, three more than the exact 900, so that rounding in the summed steps cannot hide the
    /// point.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 30f, 2)]     // all spent, 30 s at 15 s a point
    [InlineData(5, 0, 14.9f, 0)]
    [InlineData(5, 0, 15.05f, 1)]
    [InlineData(5, 4, 60f, 5)]     // never past the capacity
    [InlineData(5, 5, 100f, 5)]
    [InlineData(3, 0, 600f, 3)]
    public void StaminaRefillsOnePointPerDelayUpToTheCapacity(int max, int start, float seconds, int expected)
    {
        int current = start;
        float delay = 15f;
        // The fill runs in seconds of refill, so a panel that starts with 4 points begins at 60.
        float fill = 15f * start;
        int frames = (int)MathF.Round(seconds * 60f);
        for (int f = 0; f < frames; f++)
        {
            Stamina.Refill(ref current, max, ref delay, 15f, ref fill, 1f / 60f);
            // Checked after every step, since an overshoot in the middle of the run might be gone
            // by its end.
            Assert.InRange(current, 0, max);
        }

        Assert.Equal(expected, current);
    }

    [Fact]
    public void ACountdownThatReachesZeroRestartsFromTheFullDelay()
    {
        int current = 0;
        float delay = 0.5f;
        float fill = 0f;

        // The countdown goes from 0.5 to 0.25 and returns false, then reaches 0, returns true,
        // adds the point and starts again at 15. The fill gains both steps, 0.5 in all.
        Assert.False(Stamina.Refill(ref current, 5, ref delay, 15f, ref fill, 0.25f));
        Assert.True(Stamina.Refill(ref current, 5, ref delay, 15f, ref fill, 0.25f));
        Assert.Equal(1, current);
        Assert.Equal(15f, delay);
        Assert.Equal(0.5f, fill, 4);
    }

    [Theory]
    [InlineData(0, 1)]   // a rate of 0 would divide by zero: read as 1
    [InlineData(-2, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void TheWholeSecondPauseAfterEachUnitOfATroop(int spawnRate, int seconds)
    {
        Assert.Equal(seconds, SoldierSpawner.PauseAfterUnit(spawnRate));
    }

    /// <summary>
    /// Names that match no known kind, and null, fall back to type 0 with the cavalry sound.
    /// </summary>
    [Theory]
    [InlineData("swordman", 0, SoundManager.Sound.SwordmanAttack)]
    [InlineData("javelin", 1, SoundManager.Sound.JavelinAttack)]
    [InlineData("cavalry", 2, SoundManager.Sound.CavalryAttack)]
    [InlineData("spearman", 3, SoundManager.Sound.SpearmanAttack)]
    [InlineData("swordspear", 0, SoundManager.Sound.SwordmanAttack)]   // "sword" is tested first
    [InlineData("archer", 0, SoundManager.Sound.CavalryAttack)]
    [InlineData(null, 0, SoundManager.Sound.CavalryAttack)]
    public void ASoldiersKindAndSoundFollowItsFiguresName(string? name, int type, SoundManager.Sound sound)
    {
        Assert.Equal((type, sound), SoldierSpawner.TypeOf(name));
    }

    [Fact]
    public void ATroopWithOneIdNeverDrawsAndNeverReadsPastItsList()
    {
        var random = new ScriptedRandom().Ints(1);

        // One or two entries give index 0 without a draw, and the null second entry is not chosen.
        Assert.Equal(0, EnemySpawner.ChooseAlternative(random, ["swordman"]));
        Assert.Equal(0, EnemySpawner.ChooseAlternative(random, ["swordman", null]));
        Assert.Empty(random.IntRanges);

        // Three entries cause one draw over the range 0 to 2; the scripted 1 comes back unchanged
        // as the index.
        Assert.Equal(1, EnemySpawner.ChooseAlternative(random, ["swordman", "spearman", "boss"]));
        Assert.Equal((0, 2), Assert.Single(random.IntRanges));
    }

    [Fact]
    public void TheGoldCountUpEasesToItsTargetAndCountsOnAfterARetarget()
    {
        var gold = new CountUp(150f, 10f, 0.1f);
        float t = 0f;
        while (!gold.Arrived)
        {
            gold.Step(1f / 60f);
            t += 1f / 60f;
            // Also ends the loop with a failure if the count-up never arrives.
            Assert.True(t < 10.1f, "the count-up arrives within its 10 s divisor");
        }

        Assert.Equal("x150", gold.Label());

        // A new target clears Arrived, and the same object must then be stepped again until it
        // shows the new number.
        gold.Retarget(300f);
        Assert.False(gold.Arrived);
        while (!gold.Arrived)
        {
            gold.Step(1f / 60f);
        }

        Assert.Equal("x300", gold.Label());
    }

    [Fact]
    public void ACountUpWithNothingToCountHasArrivedAtOnce()
    {
        // A target of 0 equals the starting value, so there is nothing to step and Step returns
        // false.
        var gems = new CountUp(0f, 10f, 0f);
        Assert.True(gems.Arrived);
        Assert.False(gems.Step(1f));
        Assert.Equal("x0", gems.Label());
    }

    [Fact]
    public void TheOfferAndPreviewUseDefaultNumberFormatting()
    {
        Assert.Equal("<color=green>2x</color>", VictoryScene.ChangeStringColor(VictoryScene.Number(2f) + "x", "green"));
        // A whole result is written without decimals, 150 × 2 as "300", while 1.5 keeps its
        // fraction.
        Assert.Equal("x300", "x" + VictoryScene.Number(150f * 2f));
        Assert.Equal("1.5", VictoryScene.Number(1.5f));
    }
}

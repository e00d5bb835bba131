/*
 * Lets the autoplayer fight a battle and watches for signs that it used the boost, the bow, the
 * catapult and the three consumables. Battle state is sampled every five frames, and the
 * assertions follow once the loop ends.
 */
namespace Game.Tests.Skills;

/// <summary>The autoplayer uses every skill it has as soon as it is ready.</summary>
public class AutoplaySkillTests : SkillSceneTest
{
    [Fact]
    public void EverySkillIsUsedOnceEnemiesAreOnTheField()
    {
        AutoplaySession.Enabled = true;
        AutoplaySession.Output = _ => { };
        StartAt(30, pressBattle: false, prepare: ps => ps.PlayerInfo.TotalCatapult = 1);

        bool boosted = false;
        bool volley = false;
        int frames = 0;
        // Stops as soon as every skill has been seen in use, when the battle is over, or after 90
        // seconds. A stock still at 5 is an unused one.
        while (frames < 90 * FramesPerSecond && !GameManager.IsFinished && (Status.GetSkillAmount(0) == 5 || Status.GetSkillAmount(1) == 5 || Status.GetSkillAmount(2) == 5 || !Button(2).IsCooldown || !boosted || !volley))
        {
            Driver.RunFrames(5);
            frames += 5;
            boosted |= BattleCooldownButton.IsBuff;
            // The volley flag may rise and fall between two samples, so the bow's cooldown counts
            // as proof too.
            volley |= BattleCooldownButton.IsTowerAttack || Button(1).IsCooldown;
        }

        Assert.True(boosted, "the damage boost was used");
        Assert.True(volley, "the bow skill was used");
        Assert.True(Button(2).IsCooldown, "the catapult strike landed");
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Status.GetSkillAmount(i) < 5, "consumable skill " + i + " was used");
        }
    }
}

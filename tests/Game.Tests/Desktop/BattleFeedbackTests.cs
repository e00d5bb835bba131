/*
 * Plays a real battle and checks what the player is shown about it: damage numbers, earnings
 * toasts and health bars. The battle tests call StartBattle and, where they need a unit, wait for
 * the first enemy and hit it directly with BeingHit, so the damage is known. Switches are set on
 * DesktopSettings.Current, before the battle for health bars and during it for damage numbers. The
 * shape marks are a plain lookup and need no battle.
 */
using Engine.UI;
using UI.Scene;

namespace Game.Tests.Desktop;

/// <summary>Damage numbers, the earnings toasts and the health-bar and colour-blind settings in a running battle.</summary>
public class BattleFeedbackTests : DesktopSceneTest
{
    [Fact]
    public void AHitShowsItsDamageFloatingOverTheUnitForAMomentAndNotWhenTurnedOff()
    {
        StartBattle();
        Enemy enemy = FirstEnemy();
        DamageNumbers numbers = Numbers();
        // Hits in the running battle may already have numbers up, so the test compares with this
        // count and not with zero.
        int before = numbers.LiveCount;

        // The label shows whole numbers, so 12.4 reads "12".
        enemy.BeingHit(12.4f, string.Empty);
        Assert.Equal(before + 1, numbers.LiveCount);
        Assert.Contains(numbers._labels, l => l.enabled && l.text == "12");

        Driver.RunFrames(2);
        Text shown = numbers._labels.First(l => l.enabled && l.text == "12");
        // The starting height is taken after two frames, and ten more must move the number up.
        float y0 = shown.rectTransform.anchoredPosition.Y;
        Driver.RunFrames(10);
        Assert.True(shown.rectTransform.anchoredPosition.Y > y0, "the number rises");

        DesktopSettings.Current.DamageNumbers = false;
        // Waits out a number's life plus two frames, so that the numbers shown before the switch
        // are gone and cannot expire between the two counts.
        Driver.RunFrames((int)(DamageNumbers.Life * 60f) + 2);
        int quiet = numbers.LiveCount;
        enemy.BeingHit(5f, string.Empty);
        Assert.Equal(quiet, numbers.LiveCount);
    }

    [Fact]
    public void MoreHitsThanLabelsReuseTheOldestWithoutGrowing()
    {
        StartBattle();
        Enemy enemy = FirstEnemy();
        // No frame runs between the hits, so no label expires. The second half of them can only be
        // shown by taking labels over, and the live count stays at the capacity.
        for (int i = 0; i < DamageNumbers.Capacity * 2; i++)
        {
            enemy.BeingHit(0.6f, string.Empty);
        }

        Assert.Equal(DamageNumbers.Capacity, Numbers().LiveCount);
    }

    [Fact]
    public void GoldAndGemsEarnedShowAToastThatAddsUpAndGoes()
    {
        StartBattle();
        PlayerBarScript bar = PlayerBarScript.Instance!;
        bar.GoldScript!.AddGoldBonus(7);
        // The frame in between lets the first toast appear, so the 5 must be added to one already
        // showing: 7 + 5 gives "+12".
        Driver.RunFrames(1);
        bar.GoldScript.AddGoldBonus(5);
        bar.GemScript!.AddGemBonus(2);
        Driver.RunFrames(1);

        Assert.Equal("+12", Canvas.FindControl(EarningsToast.GoldName + "Text")!.GetComponent<Text>()!.text);
        Assert.Equal("+2", Canvas.FindControl(EarningsToast.GemName + "Text")!.GetComponent<Text>()!.text);

        // The hold time plus two frames, counted from the last earning; after that neither toast
        // can be found.
        Driver.RunFrames((int)(EarningsToast.Hold * 60f) + 2);
        Assert.Null(Canvas.FindControl(EarningsToast.GoldName));
        Assert.Null(Canvas.FindControl(EarningsToast.GemName));
    }

    [Theory]
    [InlineData(HealthBarMode.Always, true, true)]
    [InlineData(HealthBarMode.WhenDamaged, false, true)]
    [InlineData(HealthBarMode.Never, false, false)]
    public void HealthBarsShowFromTheStartOnceHitOrNever(HealthBarMode mode, bool atSpawn, bool afterHit)
    {
        // Set before the battle starts, because the first check is on the state an enemy spawns
        // with.
        DesktopSettings.Current.HealthBars = mode;
        StartBattle();
        Enemy enemy = FirstEnemy();
        Engine.Scenes.GameObject bars = enemy.transform.Find("BarBackground")!.gameObject;
        Assert.Equal(atSpawn, bars.activeSelf);
        // One point of damage is enough to bring up the bars in WhenDamaged, while Always and
        // Never keep the state they had.
        enemy.BeingHit(1f, string.Empty);
        Assert.Equal(afterHit, bars.activeSelf);
    }

    /// <summary>
    /// The rows pair eleven ids with eleven different marks, so two kinds sharing a shape would
    /// fail one of them.
    /// </summary>
    [Theory]
    [InlineData("enemy_swordman", EnemyMarks.Triangle)]
    [InlineData("enemy_spearman", EnemyMarks.Diamond)]
    [InlineData("enemy_javelin", EnemyMarks.TriangleDown)]
    [InlineData("enemy_cavalry", EnemyMarks.Pentagon)]
    [InlineData("boss_sword", EnemyMarks.Star)]
    [InlineData("bomber", EnemyMarks.Circle)]
    [InlineData("assassin", EnemyMarks.Cross)]
    [InlineData("healer", EnemyMarks.Plus)]
    [InlineData("lich", EnemyMarks.Hexagon)]
    [InlineData("robot", EnemyMarks.Bar)]
    [InlineData("goblin", EnemyMarks.Square)]
    public void EveryEnemyKindHasItsOwnShapeMark(string id, int mark)
    {
        Assert.Equal(mark, EnemyMarks.For(id));
    }

    private Enemy FirstEnemy()
    {
        // Enemies arrive with the first wave, so the search waits up to 1800 frames, 30 seconds at
        // 60 a second.
        Driver.RunUntil(() => GameManager.BattleFieldManager.Enemies.Count > 0, 60 * 30);
        return GameManager.BattleFieldManager.Enemies[0];
    }

    private static DamageNumbers Numbers() => Engine.Scenes.EngineObject.FindObjectOfType<DamageNumbers>()!;
}

/*
 * Plays the guardian features as a player would, by clicking controls and running frames, then
 * reads the outcome from the profile, the cards and the field. Each test begins with StartAt,
 * which loads the game, writes stage, gems and finished tutorials into the profile and reloads the
 * main scene; the screen and the guardian can be read only after that. Tests of the screen leave
 * the battle button unpressed, while those about marching, casting and the first arrival press it.
 * Expected stats come from the profile service by guardian id and level index, so they follow the
 * shipped configuration.
 */
using Core;
using Data;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.Skills;

/// <summary>The guardian screen and the guardian with its squad on the field, on the shipped guardians.</summary>
public class GuardianTests : SkillSceneTest
{
    /// <summary>
    /// Looked up on each use, because StartAt reloads the scene; a reference kept from before a
    /// reload would be stale.
    /// </summary>
    private static GuardianScene Screen => GuardianScene.Instance!;

    /// <summary>
    /// Level indices count from zero, so index 0 is what a card shows as "Lv 1".
    /// </summary>
    private int Level(int id) => Ps.GuardianProfileService.GetGuardianLevel(id);

    /// <summary>
    /// Null and destroyed entries are skipped, so this gives the soldiers standing now and not the
    /// length of the list.
    /// </summary>
    private static int SquadOnField() => GameManager.ListSoldierGuardians.Count(m => m is not null && EngineObject.IsAlive(m));

    /// <summary>
    /// Stage indices start at zero: 9 is the tenth stage and 10 the eleventh, so these two rows pin
    /// both sides of the border.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(25, true)]
    public void TheChosenGuardianStandsAtBattleStartFromTheEleventhStage(int stage, bool placed)
    {
        StartAt(stage, pressBattle: false);
        Assert.Equal(placed, GameManager.Guardian is not null);
        if (!placed)
        {
            Assert.Equal(0, SquadOnField());
            return;
        }

        Soldier guardian = GameManager.Guardian!.GetComponent<Soldier>()!;
        Assert.Equal("guardian_paladin", guardian.name);
        // The arguments are guardian id, then level index: guardian 0 at its first level.
        Assert.Equal(Ps.GuardianProfileService.GetHealth(0, 0), guardian.Health);
        Assert.Equal(Ps.GuardianProfileService.GetDamage(0, 0), guardian.Damage);
        Assert.Equal(Ps.GuardianProfileService.GetNumberOfUnit(0, 0), SquadOnField());
        Assert.NotNull(GameManager.UpgradeGuardianBtn);
    }

    [Fact]
    public void UpgradingTheSummonedGuardianSpendsGemsAndRebuildsItAtOnceWithTheNextLevel()
    {
        StartAt(12, gems: 100, pressBattle: false);
        // Kept so the old object can be checked later; after the upgrade GameManager.Guardian is a
        // different one.
        GameObject first = GameManager.Guardian!;
        int cost = Ps.GuardianProfileService.GetGemCost(0, 0);

        Driver.Click(GuardianScreenBuilder.FieldButtonName);
        Driver.RunFrames(2);
        Assert.True(Screen.isActiveAndEnabled);
        // Opening the screen turns camera dragging off, and leaving it must turn dragging on
        // again, as the end of this test checks.
        Assert.False(CameraController.IsDrag);
        Driver.Click(GuardianScreenBuilder.UpgradeButtonName(0));
        Driver.RunFrames(2);

        Assert.Equal(1, Level(0));
        Assert.Equal(100 - cost, Status.GetTotalGem());
        // An upgrade replaces the object instead of changing its stats in place, so the Soldier
        // has to be fetched again from GameManager.Guardian.
        Assert.True(first.IsDestroyed);
        Soldier rebuilt = GameManager.Guardian!.GetComponent<Soldier>()!;
        Assert.Equal(Ps.GuardianProfileService.GetHealth(0, 1), rebuilt.Health);
        Assert.Equal(Ps.GuardianProfileService.GetNumberOfUnit(0, 1), SquadOnField());
        // The label is the level index plus one: index 1 reads "Lv 2".
        Assert.Equal("Lv 2", Screen.UpgradeGuardians[0]._levelText!.text);
        Assert.Equal(Ps.GuardianProfileService.GetHealth(0, 1), Screen.UpgradeGuardians[0]._healthBar!.slider!.value);

        Driver.Click(GuardianScreenBuilder.ExitButtonName);
        Driver.RunFrames(1);
        Assert.False(Screen.gameObject.activeSelf);
        Assert.True(CameraController.IsDrag);
    }

    [Fact]
    public void AShortWalletTheLastLevelOrAnotherGuardiansCardBuyNothing()
    {
        StartAt(12, gems: 2, pressBattle: false);
        GameObject standing = GameManager.Guardian!;
        Screen.Open();
        Driver.RunFrames(2);

        Driver.Click(GuardianScreenBuilder.UpgradeButtonName(0));
        Driver.RunFrames(1);
        Assert.Equal(0, Level(0));
        Assert.Equal(2, Status.GetTotalGem());
        // A refused purchase must not rebuild the guardian either, so the same object still
        // stands.
        Assert.False(standing.IsDestroyed);

        // Only the summoned guardian's card offers its upgrade.
        Assert.False(Canvas.FindControl(GuardianScreenBuilder.UpgradeButtonName(2))!.GetComponent<Button>()!.interactable);

        // With plenty of gems in the wallet, the refusal below can only come from the last level.
        Ps.PlayerInfo.Gem = 10_000;
        Ps.PlayerInfo.GuardianLevels![0] = UpgradeGuardian.MaxLevelIndex;
        // The level was written straight into the profile, so the card is told to refresh before
        // its label and button are read.
        Screen.UpgradeGuardians[0].UpdateGuardianInfo();
        Driver.RunFrames(1);
        Assert.False(UpgradeGuardian.CanUpgrade(Ps, 0));
        Assert.False(Canvas.FindControl(GuardianScreenBuilder.UpgradeButtonName(0))!.GetComponent<Button>()!.interactable);
        Assert.Equal("Lv 100", Screen.UpgradeGuardians[0]._levelText!.text);

        // A locked guardian's level cannot be bought either.
        Assert.False(UpgradeGuardian.TryUpgrade(Ps, 1));
        Assert.Equal(0, Level(1));
        Assert.Equal(10_000, Status.GetTotalGem());
    }

    [Fact]
    public void TheMageIsUnlockedOnlyForItsFullPriceAndIsThenSummoned()
    {
        int price = 0;
        StartAt(12, gems: 100, pressBattle: false, prepare: ps => price = ps.GameConfigInfoService.GuardianPrice[1]);
        // Guards the premise: at a price of 100 or less the first TryUnlock would succeed and the
        // refusal would not be tested.
        Assert.True(price > 100);
        Screen.Open();
        Driver.RunFrames(2);
        // A card offers either unlocking or summoning: the locked mage has the first button and
        // not the second, and the purchase removes the unlock button.
        Assert.True(Canvas.FindControl(GuardianScreenBuilder.UnlockButtonName(1)) is not null);
        Assert.Null(Canvas.FindControl(GuardianScreenBuilder.SummonButtonName(1)));
        // The unlock list is not indexed by guardian id: its entry 0 is the card of guardian 1, as
        // the price and health checks show.
        UnlockGuardianUpgrade unlockCard = Screen.UnlockGuardianUpgrades[0];
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), unlockCard._gemText!.text);
        Assert.Equal("Lv 1", unlockCard._levelText!.text);
        Assert.Equal(Ps.GuardianProfileService.GetHealth(1, 0), unlockCard._healthBar!.slider!.value);

        Assert.False(UnlockGuardianUpgrade.TryUnlock(Ps, 1));
        Assert.Equal(100, Status.GetTotalGem());
        Assert.False(Status.GetPurchaseStatus(1));

        // Seven gems above the price must remain afterwards, which shows that exactly the price
        // was taken.
        Ps.PlayerInfo.Gem = price + 7;
        Driver.RunFrames(1);
        Driver.Click(GuardianScreenBuilder.UnlockButtonName(1));
        Driver.RunFrames(2);

        Assert.True(Status.GetPurchaseStatus(1));
        Assert.Equal(7, Status.GetTotalGem());
        // Unlocking also summons: no second click is made before the mage is on the field.
        Assert.Equal(1, Status.GetCurrentSummonGuardian());
        Assert.Equal("guardian_mage", GameManager.Guardian!.name);
        Assert.Equal("Summoned", ScreenLayout.ButtonLabel(Screen._selectBtns[1]).text);
        Assert.Equal("Summon", ScreenLayout.ButtonLabel(Screen._selectBtns[0]).text);
        Assert.Null(Canvas.FindControl(GuardianScreenBuilder.UnlockButtonName(1)));
        Assert.False(UnlockGuardianUpgrade.TryUnlock(Ps, 1), "bought once");
        Assert.Equal(7, Status.GetTotalGem());
    }

    [Fact]
    public void SummoningAnotherGuardianReplacesTheOneOnTheFieldAndASquadOfZeroLeavesNoSupporters()
    {
        // Gems default to 0 here, so summoning an owned guardian must work without paying any.
        StartAt(12, pressBattle: false);
        // Without a squad at the start, the count of zero at the end would prove nothing.
        Assert.True(SquadOnField() > 0);
        GuardianData viking = G.DataSetting.GuardianDatas[2];
        // Clearing the whole list gives a squad of zero whichever entry is read; it must happen
        // before the click that summons the viking.
        for (int i = 0; i < viking.NumberOfUnits.Count; i++)
        {
            viking.NumberOfUnits[i] = 0;
        }

        Screen.Open();
        Driver.RunFrames(2);
        Driver.Click(GuardianScreenBuilder.SummonButtonName(2));
        Driver.RunFrames(2);

        Assert.Equal("guardian_viking", GameManager.Guardian!.name);
        Assert.Equal(2, GameManager.GuardianIndex);
        Assert.Equal(2, Status.GetCurrentSummonGuardian());
        Assert.Equal(0, SquadOnField());
        Assert.False(Canvas.FindControl(GuardianScreenBuilder.SummonButtonName(2))!.GetComponent<Button>()!.interactable);
        Assert.True(Canvas.FindControl(GuardianScreenBuilder.SummonButtonName(0))!.GetComponent<Button>()!.interactable);
        Assert.True(Screen.UpgradeGuardians[2].IsSelect);
        Assert.False(Screen.UpgradeGuardians[0].IsSelect);
    }

    [Fact]
    public void EachCardsBarsRunToTheGuardiansLargestHealthAndDamage()
    {
        StartAt(12, pressBattle: false);
        Screen.Open();
        Driver.RunFrames(2);
        for (int id = 0; id < 3; id++)
        {
            // Unlike the unlock cards, these are indexed directly by guardian id.
            UpgradeGuardian card = Screen.UpgradeGuardians[id];
            Assert.Equal(Ps.GuardianProfileService.GetTotalHealth(id), card._healthBar!.slider!.maxValue);
            Assert.Equal(Ps.GuardianProfileService.GetTotalDamage(id), card._damageBar!.slider!.maxValue);
        }
    }

    [Fact]
    public void TheTenthStageHookBringsTheIntroductoryGuardianWithoutItsUpgradeButton()
    {
        StartAt(9);
        Assert.Null(GameManager.Guardian);
        // Calls the spawner's hook directly, so the guardian comes without the battle being fought
        // up to its arrival.
        GameObject? guardian = EnemySpawner.SummonFirstGuardian!.Invoke();

        Assert.NotNull(guardian);
        Assert.Equal("guardian_paladin", guardian!.name);
        Assert.NotNull(guardian.GetComponent<DemoGuardian>());
        Assert.Equal(GuardianScene.IntroGuardianId, GameManager.GuardianIndex);
        // Named like the paladin, this guardian takes its health from entry 3, at the level of
        // guardian 0.
        Assert.Equal(Ps.GuardianProfileService.GetHealth(3, Level(0)), guardian.GetComponent<Soldier>()!.Health);
        Assert.False(GameManager.UpgradeGuardianBtn!.activeSelf);
    }

    [Fact]
    public void TheGuardianLeavesWithTheFirstTroopFightsAndCastsItsSkill()
    {
        StartAt(12);
        Soldier guardian = GameManager.Guardian!.GetComponent<Soldier>()!;
        float home = guardian.transform.position.X;
        // No troop has been sent yet, so after three seconds the guardian must still be at its
        // starting place, to two decimals.
        RunSeconds(3f);
        Assert.Equal(home, guardian.transform.position.X, 2);

        bool cast = false;
        int frames = 0;
        // Gives up after 90 seconds of game time: 5,400 frames, or 540 rounds of ten.
        while (!cast && frames < 90 * FramesPerSecond && !GameManager.IsFinished)
        {
            RectTransform? troop = Canvas.FindControl("TroopButton0");
            if (troop is not null && troop.gameObject.GetComponent<Button>()!.IsInteractable())
            {
                Driver.Click("TroopButton0");
            }

            Driver.RunFrames(10);
            frames += 10;
            cast = GameManager.IsPaladin || GameManager.IsActivateGuardianSkill;
        }

        // A guardian that fell in the fight counts as having marched; testing that first avoids
        // reading the position of a destroyed object.
        Assert.True(guardian.IsDestroyed || guardian.transform.position.X > home + 2f, "the guardian marched out");
        Assert.True(cast, "the paladin raised its shield");
    }

    /// <summary>
    /// True covers the arrival after losses, false the arrival after waiting with the troops left
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTenthStageBringsTheFirstGuardianAfterTheBossWithTheCameraBackAtTheWall(bool thinOut)
    {
        StartAt(9);

        // The guardian's arrival, not the meteor's lesson: no step holds this battle.
        Game.Tests.Battle.ShownTutorial.Remove();
        bool arrived = false;
        bool heldForGuardian = false;
        bool usedMeteor = false;
        int frames = 0;
        while (!arrived && frames < 20 * 60 * FramesPerSecond && !GameManager.IsFinished)
        {
            // The boss and the guardian each bring a pop-up that holds the battle until it is closed.
            if (Canvas.FindControl(UI.Scene.PopUpScene.ExitButtonName) is not null)
            {
                Driver.Click(UI.Scene.PopUpScene.ExitButtonName);
            }

            RectTransform? troop = Canvas.FindControl("TroopButton0");
            // When thinning out, troops are bought only while fewer than three soldiers remain,
            // which keeps the count low; otherwise at each chance.
            if ((!thinOut || SoldierSpawner.SoldierRemain < 3) && troop is not null && troop.gameObject.GetComponent<Button>()!.IsInteractable())
            {
                Driver.Click("TroopButton0");
            }

            // The guardian comes once one to four soldiers are left: after the boss, losses thin the troops out.
            // Without losses it comes all the same once it has waited its while (EnemySpawner.GuardianWaitLimit).
            if (thinOut && EnemySpawner.TotalWave >= 4 && SoldierSpawner.SoldierRemain > 4 && frames % 600 == 0)
            {
                // Runs at most once every 600 frames, or ten seconds, and aims to leave two: with
                // seven remaining, up to five are struck.
                var soldiers = new List<Soldier>();
                EngineObject.FindObjectsOfType(soldiers);
                foreach (Soldier soldier in soldiers.Where(s => !s.IsDie).Take(SoldierSpawner.SoldierRemain - 2))
                {
                    soldier.BeingHit(1e9f, string.Empty);
                }
            }

            // The stage hides the battle controls until the meteor, introduced when an enemy reaches its point, is used.
            if (Shown(5) && Button(5).IsAvailable)
            {
                Press(5);
                usedMeteor = true;
            }

            Driver.RunFrames(10);
            frames += 10;
            // The hold is temporary, so it is remembered once seen; reading only the final state
            // could miss it.
            heldForGuardian |= GameManager.StopToSeeGuardian;
            // The DemoGuardian component tells the introductory guardian from an ordinary one.
            arrived = GameManager.Guardian is { } g && EngineObject.IsAlive(g) && g.GetComponent<DemoGuardian>() is not null;
        }

        Assert.True(usedMeteor, "the meteor was introduced and used");
        Assert.True(heldForGuardian, "the battle held while the guardian came; soldiers left " + SoldierSpawner.SoldierRemain);
        Assert.True(arrived, "the first guardian arrived during stage index 9");
        Assert.Equal("guardian_paladin", GameManager.Guardian!.name);
        Assert.False(GameManager.UpgradeGuardianBtn!.activeSelf);
        GameObject effect = EngineObject.FindObjectOfType<GuardianArrival>(true)!.gameObject;
        Assert.True(effect.activeSelf);
        // The effect hangs under the guardian's own transform, so it moves along with it.
        Assert.Same(GameManager.Guardian.transform, effect.transform.parent);

        // The scripted move has carried the camera back to the wall.
        Driver.RunUntil(() => !DefendBattle.IsStartMoveCamera, 30 * FramesPerSecond);
        Assert.False(CameraController.IsMoveCameraFromEnemyToWall);
    }

    /// <summary>
    /// Index 12 shows that the button is not simply there from the eleventh stage onwards.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(12, false)]
    public void TheHomeScreensGuardiansButtonShowsOnTheEleventhStageAndOpensTheScreen(int stage, bool shown)
    {
        StartAt(stage, pressBattle: false);
        Assert.Equal(shown, Canvas.FindControl(HomeButtonsBuilder.GuardianName) is not null);
        if (!shown)
        {
            return;
        }

        Driver.Click(HomeButtonsBuilder.GuardianName);
        Driver.RunFrames(2);
        Assert.True(Screen.isActiveAndEnabled);
        Assert.False(CameraController.IsDrag);
    }
}

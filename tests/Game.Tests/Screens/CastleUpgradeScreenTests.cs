/*
 * Exercises buying castle levels and tower or catapult damage, mostly by pressing named controls
 * and then comparing the shown text with the profile services behind it. A typical test starts the
 * game at a chosen stage, sets the wallet to a price or one below it, opens the screen and presses
 * a button. Prices come from the same services the screen uses, so the tests check the rules
 * around a price and not its amount. Rows are addressed by number, where 0 is the wall, 1 the
 * archers and 2 the tower, and ConvertIntIntoStr turns that number into the service's key.
 */
using Engine.Input;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The general upgrade screen and the two damage panels, pressed by control name.</summary>
public class CastleUpgradeScreenTests : ScreenTestContext
{
    private static ProfileService.CastleUpgradeService Castle => Ps.CastleUpgrade;

    private static GeneralUpgrade Screen => ScreensBuilder.GeneralUpgrade!;

    [Fact]
    public void AFreshProfileShowsEachRowsLevelAndPriceAndAShortWalletBuysNothing()
    {
        StartGame();
        // An empty wallet makes every row's button start disabled, whatever its first price is.
        SetGold(0f);
        Open(Screen);
        for (int type = 0; type < 4; type++)
        {
            string kind = ProfileService.CastleUpgradeService.ConvertIntIntoStr(type);
            int level = Castle.GetCurrentLevel(kind);
            Assert.Equal("Level " + level, TextOf(CastleUpgradeScreenBuilder.LevelName(type)));
            Assert.Equal(Castle.GetCostUpgrade(kind, level).ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(CastleUpgradeScreenBuilder.UpgradeButtonName(type) + "Label"));
            Assert.False(Control(CastleUpgradeScreenBuilder.UpgradeButtonName(type)).interactable);
        }

        // The archers start at the configured number on the wall.
        Assert.Equal("Level " + Castle.InitialArcher, TextOf(CastleUpgradeScreenBuilder.LevelName(1)));

        // Neither a press nor a call that slips past the button (a driver) buys with a short wallet.
        for (int type = 0; type < 4; type++)
        {
            string kind = ProfileService.CastleUpgradeService.ConvertIntIntoStr(type);
            int level = Castle.GetCurrentLevel(kind);
            // One gold below the price is the closest failing case. The press tries the button and
            // the direct call skips it, so the purchase method itself has to refuse; both level
            // and gold must stay as they were.
            SetGold(Castle.GetCostUpgrade(kind, level) - 1);
            Press(CastleUpgradeScreenBuilder.UpgradeButtonName(type));
            Screen.ListCastle[type].UpgradeDefenseUnit();
            Assert.Equal(level, Castle.GetCurrentLevel(kind));
            Assert.Equal(Castle.GetCostUpgrade(kind, level) - 1, Gold);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachRowBuysOneLevelForItsPriceAndSavesFromTheThirdStage(int type)
    {
        // Stage indexes count from zero, so index 2 is the third stage, where all four rows can be
        // bought and a purchase reaches the disk.
        StartGame(stageIndex: 2);
        string kind = ProfileService.CastleUpgradeService.ConvertIntIntoStr(type);
        int level = Castle.GetCurrentLevel(kind);
        int cost = Castle.GetCostUpgrade(kind, level);
        // Exactly the price must be enough. Paying it leaves 0 gold, which is why the same button
        // has to be disabled again after the purchase.
        SetGold(cost);
        Open(Screen);
        Assert.True(Control(CastleUpgradeScreenBuilder.UpgradeButtonName(type)).interactable);

        Press(CastleUpgradeScreenBuilder.UpgradeButtonName(type));

        Assert.Equal(level + 1, Castle.GetCurrentLevel(kind));
        Assert.Equal(0f, Gold);
        Assert.Equal("Level " + (level + 1), TextOf(CastleUpgradeScreenBuilder.LevelName(type)));
        Assert.False(Control(CastleUpgradeScreenBuilder.UpgradeButtonName(type)).interactable);
        // Read right after the press, so the purchase itself must trigger the save.
        string saved = File.ReadAllText(Path.Combine(Folder, "profile.dat"));
        // Spaces are removed and 0.0 is folded into 0 so the check does not depend on how the
        // number is laid out in the file.
        Assert.Contains("\"Gold\":0", saved.Replace(" ", string.Empty, StringComparison.Ordinal).Replace("\"Gold\":0.0", "\"Gold\":0", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void AnArcherPurchasePlacesOrReranksAnArcherOnTheWall()
    {
        StartGame(stageIndex: 2);
        SetGold(100000f);
        Open(Screen);
        // Slot and count are noted before buying because a purchase may either add an archer or
        // raise the rank of an existing one: the slot changes in both cases, the count may stay
        // equal.
        int slot = Castle.GetCurrentArcherAndTowerSpawnIndex(DefenseUnitSpawner.Archer);
        int ranks = Castle.GetDefenseUnitInfo(DefenseUnitSpawner.Archer).Count;

        Press(CastleUpgradeScreenBuilder.UpgradeButtonName(1));

        // The wall spawner moved on: a new archer in the next slot, or the next one re-ranked.
        Assert.NotEqual(slot, Castle.GetCurrentArcherAndTowerSpawnIndex(DefenseUnitSpawner.Archer));
        Assert.True(Castle.GetDefenseUnitInfo(DefenseUnitSpawner.Archer).Count >= ranks);
        // The profile's archer entries and the units standing on the wall must stay equal in
        // number, or the next battle would not match what was bought.
        Assert.Equal(Castle.GetDefenseUnitInfo(DefenseUnitSpawner.Archer).Count, GameManager.ListArcherAndTowers[DefenseUnitSpawner.Archer].Count);
    }

    [Fact]
    public void InTheSecondStageArchersAndTowersAreClosedAndTheThirdWallLevelBuysATowerLevelEvenWhenShort()
    {
        // Index 1 is the second stage, where gold is plentiful but the archer and tower rows are
        // still closed, so the disabled buttons cannot be blamed on the wallet.
        StartGame(stageIndex: 1);
        SetGold(100000f);
        Open(Screen);
        Assert.False(Control(CastleUpgradeScreenBuilder.UpgradeButtonName(1)).interactable);
        Assert.False(Control(CastleUpgradeScreenBuilder.UpgradeButtonName(2)).interactable);
        Assert.True(Control(CastleUpgradeScreenBuilder.UpgradeButtonName(0)).interactable);

        // Two wall levels, then exactly the third's price: the chained tower level is let through.
        Press(CastleUpgradeScreenBuilder.UpgradeButtonName(0));
        Press(CastleUpgradeScreenBuilder.UpgradeButtonName(0));
        Assert.Equal(2, Castle.GetCurrentLevel(DefenseUnitSpawner.Wall));
        Assert.Equal(0, Castle.GetCurrentLevel(DefenseUnitSpawner.Tower));
        // The wall stands at level 2, so this is the price of going to 3. It leaves nothing for
        // the tower level that comes with it.
        SetGold(Castle.GetCostUpgrade(DefenseUnitSpawner.Wall, 2));
        // Gives the screen a frame to take in the changed wallet before the press.
        Driver.RunFrames(1);

        Press(CastleUpgradeScreenBuilder.UpgradeButtonName(0));

        Assert.Equal(3, Castle.GetCurrentLevel(DefenseUnitSpawner.Wall));
        // The tower goes from 0 to 1 through the wall purchase although its own button is closed
        // at this stage.
        Assert.Equal(1, Castle.GetCurrentLevel(DefenseUnitSpawner.Tower));
        Assert.Equal("Level 1", TextOf(CastleUpgradeScreenBuilder.LevelName(2)));
        // The chained level may be let through without enough gold, but it must not push the
        // wallet below zero.
        Assert.True(Gold >= 0f);
    }

    [Fact]
    public void TheTowerPanelSetsTheFiringModeAndBuysDamageOnlyWithTheGoldForIt()
    {
        StartGame();
        Open(Screen);
        Press(CastleUpgradeScreenBuilder.TowerDamageOpenName);
        Assert.True(Screen.TowerDamageScene!.gameObject.activeSelf);

        // The burst mode waits for tower level 21.
        Assert.False(IsShown(CastleUpgradeScreenBuilder.DamageName(DefenseUnitSpawner.Tower, "Mode1Btn")));
        Press(CastleUpgradeScreenBuilder.DamageName(DefenseUnitSpawner.Tower, "ExitBtn"));
        // Leaving the damage panel returns to the general screen, which is still open, so the flag
        // for an open UI has to stay set.
        Assert.True(Home.IsDisplayUI);
        // Changed while the panel is closed, then reopened, so the panel works out its mode
        // buttons afresh from the new level.
        Ps.PlayerInfo.TowerCooldownLevel = 21;
        Press(CastleUpgradeScreenBuilder.TowerDamageOpenName);
        Press(CastleUpgradeScreenBuilder.DamageName(DefenseUnitSpawner.Tower, "Mode1Btn"));
        // Button names count modes from 0 while the stored mode counts from 1, so Mode1Btn stores
        // 2 and Mode0Btn stores 1.
        Assert.Equal(2, Status.GetTowerMode());
        Press(CastleUpgradeScreenBuilder.DamageName(DefenseUnitSpawner.Tower, "Mode0Btn"));
        Assert.Equal(1, Status.GetTowerMode());

        ProfileService.UpgradeDamageService damage = Ps.UpgradeDmgService;
        // The arguments are unit type, mode and current level, so this is the price of the first
        // level of mode 1.
        int cost = damage.GetCost(DefenseUnitSpawner.Tower, 1, 0);
        SetGold(cost - 1);
        Driver.RunFrames(1);
        Assert.False(Control(CastleUpgradeScreenBuilder.DamageName(DefenseUnitSpawner.Tower, "1UpgradeBtn")).interactable);
        // Calls the purchase directly, past the disabled button, to show that the check on gold is
        // repeated there.
        Screen.TowerDamageScene._upgradeDamages[1].Purchase();
        Assert.Equal(0, damage.GetCurrentLevel(DefenseUnitSpawner.Tower, 1));
        Assert.Equal(cost - 1, Gold);

        SetGold(cost);
        Driver.RunFrames(1);
        Press(CastleUpgradeScreenBuilder.DamageName(DefenseUnitSpawner.Tower, "1UpgradeBtn"));
        Assert.Equal(1, damage.GetCurrentLevel(DefenseUnitSpawner.Tower, 1));
        // Tower and catapult keep separate levels for the same mode number, so buying one must
        // leave the other at 0.
        Assert.Equal(0, damage.GetCurrentLevel(DefenseUnitSpawner.CatapultType, 1));
        Assert.Equal(0f, Gold);
        Assert.Equal("Level 1", TextOf(CastleUpgradeScreenBuilder.DamageName(DefenseUnitSpawner.Tower, "1Level")));
    }

    /// <summary>
    /// Covers both unit types with both modes, because each pair has its own stored level, price
    /// and button.
    /// </summary>
    [Theory]
    [InlineData("tower", 0)]
    [InlineData("tower", 1)]
    [InlineData("catapult", 0)]
    [InlineData("catapult", 1)]
    public void EveryDamageButtonRefusesAShortWalletAndBuysWithAFullOne(string type, int mode)
    {
        StartGame();
        // Above the 21 that the burst mode needs, so the mode 1 row is not held back by the tower
        // level.
        Ps.PlayerInfo.TowerCooldownLevel = 25;
        ProfileService.UpgradeDamageService damage = Ps.UpgradeDmgService;
        // Written straight into the profile before the screen opens, so the row has to show level
        // 3 and the price of going from 3 to 4.
        Ps.PlayerInfo.UpgradeLevels![type][mode] = 3;
        int cost = damage.GetCost(type, mode, 3);
        SetGold(cost - 1);
        Open(Screen);
        Press(type == "tower" ? CastleUpgradeScreenBuilder.TowerDamageOpenName : CastleUpgradeScreenBuilder.CatapultDamageOpenName);
        string button = CastleUpgradeScreenBuilder.DamageName(type, mode + "UpgradeBtn");
        Assert.Equal("Level 3", TextOf(CastleUpgradeScreenBuilder.DamageName(type, mode + "Level")));
        Assert.Equal(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(button + "Label"));
        Assert.False(Control(button).interactable);
        UpgradeDamageScene scene = type == "tower" ? Screen.TowerDamageScene! : Screen.CatapultDamageScene!;
        scene._upgradeDamages[mode].Purchase();
        // Level and gold are compared as one pair, since a refused purchase must change neither.
        Assert.Equal((3, cost - 1f), (damage.GetCurrentLevel(type, mode), Gold));

        SetGold(cost);
        Driver.RunFrames(1);
        Press(button);
        Assert.Equal((4, 0f), (damage.GetCurrentLevel(type, mode), Gold));
        // The row's own damage value has to move to level 4 as well, not just the stored level.
        Assert.Equal(damage.GetDamage(type, mode, 4), scene._upgradeDamages[mode].Damage);
        // The other unit type was never raised, so its level in the same mode is still 0.
        Assert.Equal(0, damage.GetCurrentLevel(type == "tower" ? "catapult" : "tower", mode));
    }

    [Fact]
    public void ARichProfileShowsItsLevelsPricesAndWhatTheNextLevelsBring()
    {
        StartGame(stageIndex: 30);
        // Different levels for each row make a mixed-up row visible in the texts below.
        Ps.PlayerInfo.WallLevel = 12;
        Ps.PlayerInfo.TowerCooldownLevel = 7;
        Ps.PlayerInfo.CatapultCooldownLevel = 4;
        SetGold(1_000_000f);
        Open(Screen);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Assert.Equal("Level 12", TextOf(CastleUpgradeScreenBuilder.LevelName(0)));
        Assert.Equal(Castle.GetCostUpgrade("wall", 12).ToString(inv), TextOf(CastleUpgradeScreenBuilder.UpgradeButtonName(0) + "Label"));
        // The effect texts do not share one index: wall and tower look up their current level, 12
        // and 7, while the catapult at level 4 looks up 5.
        Assert.Equal("+" + Vaskel.Helper.SafeGetAtIndex(Castle.HealthUpgrades, 12).ToString(inv) + " wall health", TextOf("CastleWallEffect"));
        Assert.Equal("-" + Castle.GetCooldownUpgrade("tower", 7).ToString(inv) + "s volley cooldown", TextOf("CastleTowerEffect"));
        Assert.Equal("-" + Castle.GetCooldownUpgrade("catapult", 5).ToString(inv) + "s strike cooldown", TextOf("CastleCatapultEffect"));
        Assert.Equal(GoldScript.FormatGold(1_000_000f), TextOf(CastleUpgradeScreenBuilder.GoldName + "Text"));
        for (int type = 0; type < 4; type++)
        {
            Assert.True(Control(CastleUpgradeScreenBuilder.UpgradeButtonName(type)).interactable);
        }

        // A tower level takes the cooldown of the level being left off the volley.
        float before = Status.GetCooldownTime(1);
        Press(CastleUpgradeScreenBuilder.UpgradeButtonName(2));
        // Going from 7 to 8 subtracts the entry for 7. The comparison rounds to three decimals
        // because the cooldown is a float.
        Assert.Equal(before - Castle.GetCooldownUpgrade("tower", 7), Status.GetCooldownTime(1), 3);
    }

    [Fact]
    public void EscapeClosesTheTopPanelFirstThenTheGeneralScreen()
    {
        StartGame();
        Open(Screen);
        Press(CastleUpgradeScreenBuilder.CatapultDamageOpenName);
        // Panels close from the top down, one for each Escape, and the UI flag stays set while the
        // general screen remains.
        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.False(Screen.CatapultDamageScene!.gameObject.activeSelf);
        Assert.True(Screen.gameObject.activeSelf);
        Assert.True(Home.IsDisplayUI);

        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.False(Screen.gameObject.activeSelf);
        Assert.False(Home.IsDisplayUI);
        // Closing the last screen must also hand dragging back to the camera, or the map would
        // stay locked.
        Assert.True(CameraController.IsDrag);
    }
}

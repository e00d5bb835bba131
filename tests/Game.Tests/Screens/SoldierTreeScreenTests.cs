/*
 * Tests the soldier tree screen, where cells are addressed by row and index and the first open
 * cell is (1, 0). The selection and the bar limits are static on UpgradeSoldier, so the tests read
 * them there and compare them with the tree service's values and the shown texts. One test follows
 * a purchase path: three upgrades complete a cell, unlock its neighbours and move the selection.
 * The others cover a wallet with no gold and a selection outside the tree.
 */
using System.Globalization;
using Engine.Input;
using Profile.Logic;
using UI.Scene;

namespace Game.Tests.Screens;

/// <summary>The soldier upgrade tree screen, pressed by control name.</summary>
public class SoldierTreeScreenTests : ScreenTestContext
{
    private static ProfileService.SoldierTree Tree => Ps.SoldierTreeService;

    private static UpgradeSoldier Screen => ScreensBuilder.UpgradeSoldier!;

    /// <summary>
    /// The price depends on how many upgrades the cell already has, so the same call gives the next
    /// price after each purchase.
    /// </summary>
    private static string Cost(int row, int index) =>
        Tree.GetCostUpgrade(row, index, Tree.GetUpgradeTime(row, index)).ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void AFreshProfileShowsTheFirstSwordmanAndOnlyItsCellCanBeClicked()
    {
        StartGame();
        SetGold(0f);
        Open(Screen);
        Assert.Equal((1, 0), (UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex));
        Assert.Equal(Tree.GetTitle(1, 0), TextOf(SoldierTreeScreenBuilder.TitleName));
        Assert.Equal(Tree.GetHP(1, 0).ToString(CultureInfo.InvariantCulture), TextOf(SoldierTreeScreenBuilder.HealthName));
        Assert.Equal(Tree.GetDamage(1, 0).ToString(CultureInfo.InvariantCulture), TextOf(SoldierTreeScreenBuilder.DamageName));
        Assert.Equal(Cost(1, 0), TextOf(SoldierTreeScreenBuilder.UpgradeButtonName + "Label"));
        // The bar's limit is twice the cell's own health: 100 health gives a limit of 200, a bar
        // half full.
        Assert.Equal(2 * Tree.GetHP(1, 0), UpgradeSoldier.MaxHealth);
        Assert.True(IsShown(SoldierTreeScreenBuilder.BorderName(1, 0)));
        Assert.False(IsShown(SoldierTreeScreenBuilder.BorderName(0, 0)));
        for (int r = 0; r < Tree.GetTotalRow(); r++)
        {
            for (int i = 0; i < Tree.GetTotalColumn(r); i++)
            {
                // Walks the whole tree, so a cell unlocked by mistake anywhere fails the test, not
                // just one beside the start.
                Assert.Equal(r == 1 && i == 0, Control(SoldierTreeScreenBuilder.CellName(r, i)).interactable);
            }
        }

        // A locked cell is shown but a click on it selects nothing.
        Press(SoldierTreeScreenBuilder.CellName(0, 0));
        Assert.Equal((1, 0), (UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex));

        // Short wallet: the button is off and a call past it buys nothing.
        Assert.False(Control(SoldierTreeScreenBuilder.UpgradeButtonName).interactable);
        // Upgrade is called directly, so the refusal must come from its own check and not from the
        // disabled button.
        Screen.Upgrade();
        Assert.Equal(0, Tree.GetUpgradeTime(1, 0));
        Assert.Equal(0f, Gold);
    }

    [Fact]
    public void ThreeUpgradesLightTheStarsThenTheSelectionMovesToAnUnlockedNeighbourWithRescaledBars()
    {
        StartGame();
        SetGold(1_000_000f);
        Open(Screen);
        // Just two rounds, because the third purchase moves the selection away and the label would
        // then show another cell's price.
        for (int times = 0; times < 2; times++)
        {
            float before = Gold;
            int cost = Tree.GetCostUpgrade(1, 0, times);
            Press(SoldierTreeScreenBuilder.UpgradeButtonName);
            Assert.Equal(times + 1, Tree.GetUpgradeTime(1, 0));
            Assert.True(Tree.GetStarStatus(1, 0, times));
            // Exact equality holds for floats here because gold and cost are whole numbers far
            // below 16,777,216, up to which a float stores each integer exactly.
            Assert.Equal(before - cost, Gold);
            Assert.Equal(Cost(1, 0), TextOf(SoldierTreeScreenBuilder.UpgradeButtonName + "Label"));
        }

        Press(SoldierTreeScreenBuilder.UpgradeButtonName);

        // The first swordman opens up, right and down; the tree selects the last of them.
        Assert.NotEqual((1, 0), (UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex));
        (int row, int index) = (UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex);
        Assert.True(Tree.GetIsUnlock(row, index));
        // The limits must follow the new selection, or the bars would still be drawn to the first
        // cell's scale.
        Assert.Equal(2 * Tree.GetHP(row, index), UpgradeSoldier.MaxHealth);
        Assert.Equal(2 * Tree.GetDamage(row, index), UpgradeSoldier.MaxDamage);
        Driver.RunFrames(1);
        Assert.True(IsShown(SoldierTreeScreenBuilder.BorderName(row, index)));
        Assert.False(IsShown(SoldierTreeScreenBuilder.BorderName(1, 0)));
        // Both neighbours have to be open, whichever of them the tree selected.
        Assert.True(Control(SoldierTreeScreenBuilder.CellName(0, 0)).interactable);
        Assert.True(Control(SoldierTreeScreenBuilder.CellName(1, 1)).interactable);
        Assert.Equal(Tree.GetTitle(row, index), TextOf(SoldierTreeScreenBuilder.TitleName));

        // The fully upgraded cell can be looked at but not bought again.
        Press(SoldierTreeScreenBuilder.CellName(1, 0));
        Assert.Equal((1, 0), (UpgradeSoldier.CurrentRow, UpgradeSoldier.RowIndex));
        // There is still plenty of gold, so the button is off because the cell is complete and not
        // because of the price.
        Assert.False(Control(SoldierTreeScreenBuilder.UpgradeButtonName).interactable);
    }

    [Fact]
    public void ASelectionOutsideTheTreeIsBroughtBackAndEscapeCloses()
    {
        StartGame();
        // Set before Open, as a stale selection would be; used as it stands, it would index
        // outside the tree.
        UpgradeSoldier.CurrentRow = 99;
        UpgradeSoldier.RowIndex = -4;
        Open(Screen);
        // Any valid row is accepted, whereas the index must come back to exactly 0 from -4.
        Assert.InRange(UpgradeSoldier.CurrentRow, 0, Tree.GetTotalRow() - 1);
        Assert.Equal(0, UpgradeSoldier.RowIndex);

        Driver.PressKey(KeyCode.Escape);
        Driver.RunFrames(1);
        Assert.False(Screen.gameObject.activeSelf);
        Assert.False(Home.IsDisplayUI);
        // An empty error log shows that the bad selection was corrected without a failure on the
        // way.
        Assert.Empty(Errors);
    }
}

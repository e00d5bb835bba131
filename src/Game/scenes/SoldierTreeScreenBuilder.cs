/*
 * Creates the soldier upgrade screen from the shape of the profile's soldier tree and hands the
 * controls to an UpgradeSoldier component. Build asks TreeShape for the row count and a column
 * function, lays out the cells, and stores five parallel lists per row on the screen; BuildCard
 * then adds the details card. Figure makes the skeleton graphics for both the cells and the card.
 * Cell portraits are set here, while the card's portrait and texts are left for a later selection.
 */
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the soldier upgrade tree screen: the grid of cells (one per soldier of the tree, rows top
/// to bottom), and beside it the selected soldier's card with its portrait, stars, bars and the
/// upgrade button.
/// </summary>
public static class SoldierTreeScreenBuilder
{
    public const string ScreenName = "UpgradeSoldier";
    public const string ExitButtonName = "UpgradeSoldierExitBtn";
    public const string UpgradeButtonName = "UpgradeSoldierBtn";
    public const string TitleName = "SoldierTitle";
    public const string StrengthName = "SoldierStrength";
    public const string WeaknessName = "SoldierWeakness";
    public const string HealthName = "SoldierHealth";
    public const string DamageName = "SoldierDamage";
    public const string GoldName = "UpgradeSoldierGold";

    /// <summary>
    /// Side of a square cell. Columns are spaced by Cell + Gap = 172, but rows by Cell + 34 = 184,
    /// so Gap affects only the horizontal spacing.
    /// </summary>
    private const float Cell = 150f;
    private const float Gap = 22f;

    /// <summary>The button of cell (row, index).</summary>
    public static string CellName(int row, int index) => "SoldierCell" + row + "_" + index;

    /// <summary>The selection border of cell (row, index).</summary>
    public static string BorderName(int row, int index) => "SoldierBorder" + row + "_" + index;

    /// <summary>
    /// With no profile service the tree has no rows: the grid stays empty and its lists unfilled,
    /// yet the modal, wallet and card are still built.
    /// </summary>
    public static UpgradeSoldier Build(GameObject parent)
    {
        var size = new Vector2(1760f, 940f);
        ModalParts modal = ScreenLayout.Modal(parent, ScreenName, size, "Soldier Upgrades", ExitButtonName);
        GameObject panel = modal.Panel.gameObject;
        UpgradeSoldier screen = modal.Root.AddComponent<UpgradeSoldier>();
        screen._exitBtn = modal.Close;
        // The gold counter is driven by its own WalletText component on the modal root, so the
        // screen component gets no reference to it here.
        modal.Root.AddComponent<WalletText>().Bind(ScreenLayout.Wallet(panel, GoldName, UiIcon.Coin, ScreenLayout.TopLeft, new Vector2(190f, -75f)), WalletText.Kind.Gold);

        TreeShape(out int rows, out Func<int, int> columns);
        // The width is fixed for 5 columns: 70 + 860 = 930, while the card starts at 1760 - 50 -
        // 700 = 1010. A sixth column would run into the card. Four rows end at 150 + 736 = 886 of
        // the panel's 940, so a fifth would not fit.
        var gridSize = new Vector2(5 * (Cell + Gap), rows * (Cell + 34f));
        RectTransform grid = UiBuild.Node(panel, "SoldierGrid", gridSize);
        grid.Set(ScreenLayout.TopLeft, ScreenLayout.TopLeft, new Vector2(70f, -150f), gridSize);
        for (int r = 0; r < rows; r++)
        {
            var cells = new List<Button>();
            var borders = new List<GameObject>();
            var stars = new List<Image[]>();
            var locks = new List<GameObject>();
            var figures = new List<SkeletonGraphic>();
            // The column count is asked for again on each pass, and rows may differ in length.
            for (int i = 0; i < columns(r); i++)
            {
                // Gives the cell's centre, with y going down as negative. Row 1, index 2 gives x =
                // 344 + 75 = 419 and y = -(184 + 75) = -259.
                var at = new Vector2((i * (Cell + Gap)) + (Cell * 0.5f), -((r * (Cell + 34f)) + (Cell * 0.5f)));
                Image border = UiBuild.Image(grid.gameObject, BorderName(r, i), UiKit.Button(UiButtonKind.Primary, new Vector2(Cell + 20f, Cell + 20f)).Hover, new Vector2(Cell + 20f, Cell + 20f));
                // The border is 20 larger than the cell and sits 4 lower, so it shows 6 above the
                // cell, 14 below it and 10 on either side.
                border.rectTransform.Set(ScreenLayout.TopLeft, ScreenLayout.Centre, at + new Vector2(0f, -4f), new Vector2(Cell + 20f, Cell + 20f));
                Button cell = UiBuild.Button(grid.gameObject, CellName(r, i), UiButtonKind.Secondary, new Vector2(Cell, Cell));
                ScreenLayout.Rect(cell).Set(ScreenLayout.TopLeft, ScreenLayout.Centre, at, new Vector2(Cell, Cell));
                // The figure, stars and lock are parented to the button's first child, not to the
                // button itself, so this line depends on the child order that UiBuild.Button
                // produces.
                GameObject content = cell.transform.GetChild(0).gameObject;
                SkeletonGraphic figure = Figure(content, "SoldierCellFigure" + r + "_" + i, new Vector2(0f, -12f), new Vector2(130f, 104f), 88f);
                ShowCellPortrait(figure, r, i);

                var cellStars = new Image[3];
                for (int s = 0; s < 3; s++)
                {
                    cellStars[s] = UiBuild.Icon(content, "SoldierCellStar" + r + "_" + i + "_" + s, UiIcon.Star, 34f);
                    // Offsets of -36, 0 and 36 centre the three stars, with 2 between the 34-wide
                    // icons.
                    cellStars[s].rectTransform.Set(ScreenLayout.Bottom, ScreenLayout.Centre, new Vector2((s - 1) * 36f, 22f), new Vector2(34f, 34f));
                }

                Image lockIcon = UiBuild.Icon(content, "SoldierCellLock" + r + "_" + i, UiIcon.Lock, 52f);
                lockIcon.rectTransform.Set(ScreenLayout.TopRight, ScreenLayout.Centre, new Vector2(-26f, -28f), new Vector2(52f, 52f));
                cells.Add(cell);
                borders.Add(border.gameObject);
                stars.Add(cellStars);
                locks.Add(lockIcon.gameObject);
                figures.Add(figure);
            }

            // The five lists of a row share the index i, so ListStars[r][i][s] is star s of the
            // button ListItems[r][i]. Any new cell part must be added once per pass to keep them
            // aligned.
            screen.ListItems[r] = cells;
            screen.ListBorderItems[r] = borders;
            screen.ListStars[r] = stars;
            screen.ListLocks[r] = locks;
            screen.ListFigures[r] = figures;
        }

        BuildCard(panel, screen);
        return screen;
    }

    /// <summary>
    /// Fills the screen's card fields, with the texts empty and the cost at "0". It needs the
    /// UpgradeSoldier component to exist already, but uses nothing from the grid.
    /// </summary>
    private static void BuildCard(GameObject panel, UpgradeSoldier screen)
    {
        var cardSize = new Vector2(700f, 740f);
        Image card = UiBuild.Parchment(panel, "SoldierCard", cardSize);
        card.rectTransform.Set(ScreenLayout.TopRight, ScreenLayout.TopRight, new Vector2(-50f, -150f), cardSize);
        card.color = new Color(1f, 1f, 1f, 0.22f);
        GameObject c = card.gameObject;
        screen._titleText = ScreenLayout.Label(c, TitleName, string.Empty, UiTextStyle.Heading, ScreenLayout.Top, new Vector2(0f, -20f), new Vector2(640f, 56f), UiPalette.GoldLight);
        Image window = UiBuild.Image(c, "SoldierPortraitFrame", UiKit.Medallion(220f), new Vector2(220f, 220f));
        window.rectTransform.Set(ScreenLayout.TopLeft, ScreenLayout.Centre, new Vector2(170f, -195f), new Vector2(220f, 220f));
        screen._soldierInfoImage = Figure(window.gameObject, "SoldierPortrait", new Vector2(0f, -58f), new Vector2(180f, 180f), 140f);
        screen._starParent = new Image[3];
        for (int s = 0; s < 3; s++)
        {
            screen._starParent[s] = UiBuild.Icon(c, "SoldierStar" + s, UiIcon.Star, 72f);
            // The stars are centred at 390, 480 and 570. The first begins at 354, clear of the
            // portrait frame, which ends at 170 + 110 = 280.
            screen._starParent[s].rectTransform.Set(ScreenLayout.TopLeft, ScreenLayout.Centre, new Vector2(390f + (s * 90f), -195f), new Vector2(72f, 72f));
        }

        screen._strengthText = ScreenLayout.Label(c, StrengthName, string.Empty, UiTextStyle.Small, ScreenLayout.Top, new Vector2(0f, -330f), new Vector2(660f, 40f), UiPalette.GreenLight);
        screen._strengthText.bestFit = true;
        screen._weaknessText = ScreenLayout.Label(c, WeaknessName, string.Empty, UiTextStyle.Small, ScreenLayout.Top, new Vector2(0f, -378f), new Vector2(660f, 40f), UiPalette.RedLight);
        screen._weaknessText.bestFit = true;

        ScreenLayout.Label(c, "SoldierHealthTitle", "Health", UiTextStyle.Body, ScreenLayout.TopLeft, new Vector2(40f, -440f), new Vector2(150f, 44f), UiPalette.TextLight, TextAnchor.MiddleLeft);
        screen._healthBar = ScreenLayout.Bar(c, "SoldierHealthBar", UiBarKind.Health, ScreenLayout.TopLeft, new Vector2(200f, -440f), new Vector2(460f, 44f), out UiBar healthBar, UiIcon.Heart);
        // The value is written on the bar's own label, not on a separate one. The label's object
        // is renamed so that it can be found under HealthName; the damage bar below works the same
        // way.
        screen._healthText = healthBar.Label;
        healthBar.Label.gameObject.name = HealthName;
        ScreenLayout.Label(c, "SoldierDamageTitle", "Damage", UiTextStyle.Body, ScreenLayout.TopLeft, new Vector2(40f, -515f), new Vector2(150f, 44f), UiPalette.TextLight, TextAnchor.MiddleLeft);
        screen._damageBar = ScreenLayout.Bar(c, "SoldierDamageBar", UiBarKind.EnemyHealth, ScreenLayout.TopLeft, new Vector2(200f, -515f), new Vector2(460f, 44f), out UiBar damageBar, UiIcon.SkillDamageBoost);
        screen._damageText = damageBar.Label;
        damageBar.Label.gameObject.name = DamageName;

        Button upgrade = ScreenLayout.Button(c, UpgradeButtonName, UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(0f, 85f), new Vector2(440f, 110f), "0", UiIcon.Coin);
        screen._upgradeBtn = upgrade;
        // The cost text is the button's own label, so writing the cost changes the button's
        // caption.
        screen._costText = ScreenLayout.ButtonLabel(upgrade);
    }

    /// <summary>
    /// The figure is anchored to the parent's bottom edge, and a negative y lowers it past that
    /// edge. The scale is passed in because the uses differ: 88 pixels per unit in a cell, 140 in
    /// the card.
    /// </summary>
    private static SkeletonGraphic Figure(GameObject parent, string name, Vector2 position, Vector2 size, float pixelsPerUnit)
    {
        var figureObject = new GameObject(name);
        figureObject.transform.SetParent(parent.transform, false);
        RectTransform rect = figureObject.AddComponent<RectTransform>();
        rect.Set(ScreenLayout.Bottom, ScreenLayout.Bottom, position, size);
        SkeletonGraphic figure = figureObject.AddComponent<SkeletonGraphic>();
        figure.pixelsPerUnit = pixelsPerUnit;
        return figure;
    }

    private static void TreeShape(out int rows, out Func<int, int> columns)
    {
        if (G.HasProfileService)
        {
            Profile.Logic.ProfileService.SoldierTree tree = G.ProfileService.SoldierTreeService;
            rows = tree.GetTotalRow();
            // Passes the method itself, bound to this tree, so the column counts are read when the
            // grid loop calls it.
            columns = tree.GetTotalColumn;
            return;
        }

        rows = 0;
        columns = _ => 0;
    }

    /// <summary>
    /// Leaves the figure untouched when there is no profile service, since the portrait is looked
    /// up in the soldier tree.
    /// </summary>
    private static void ShowCellPortrait(SkeletonGraphic figure, int row, int index)
    {
        if (G.HasProfileService)
        {
            UpgradeSoldier.ShowPortrait(figure, G.ProfileService.SoldierTreeService, row, index);
        }
    }
}

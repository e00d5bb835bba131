/*
 * Lays out a fixed test page by hand-set coordinates. Build makes the root canvas, then passes it
 * to one method per section, each of which hangs its pieces under that root and shares no other
 * state with the rest. Pieces are made by UiBuild and UiKit, and nearly all are placed through At,
 * which measures from the page's top left corner. Sections don't know of each other's extent, so
 * moving or growing one means checking its neighbours' numbers. Text shadows are placed last, once
 * all the labels stand in their final positions.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// One 1920 x 1080 canvas page with every piece of the kit: each button kind in its four looks,
/// the bars, troop cards, skill buttons, a panel with its parts, and every icon large, at 32 px
/// and at 32 px in greyscale, for the art check (<c>--gallery</c>) and for a look at a change.
/// </summary>
public static class UiContactSheet
{
    private static readonly Color Background = Color.FromBytes(40, 44, 56);

    /// <summary>Builds the page under a new canvas object and returns it (destroy it when drawn).</summary>
    public static GameObject Build()
    {
        var root = new GameObject("UiContactSheet");
        root.AddComponent<RectTransform>().Stretch();
        // The high order draws this page over canvases with a lower one.
        root.AddComponent<Canvas>().sortingOrder = 1000;
        Image back = UiBuild.Solid(root, "SheetBackground", Background, Vector2.Zero);
        back.rectTransform.Stretch();

        Buttons(root);
        Bars(root);
        Cards(root);
        Skills(root);
        SamplePanel(root);
        Icons(root);

        // The shadows follow their labels each frame; a page drawn without frames places them now.
        var shadows = new List<UiTextShadow>();
        // Must stay below the section calls, since a shadow created later would not be in this
        // list and would not be placed.
        root.GetComponentsInChildren(shadows, true);
        foreach (UiTextShadow s in shadows)
        {
            s.Follow();
        }

        return root;
    }

    /// <summary>
    /// Anchors and pivots at the top left, and negates y because the canvas counts upward: x 40, y
    /// 620 becomes (40, -620), so callers can give y as a distance down from the parent's top. The
    /// component's object must already have a RectTransform.
    /// </summary>
    private static void At(Component c, float x, float y, Vector2 size) =>
        c.GetComponent<RectTransform>()!.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -y), size);

    private static void Label(GameObject root, string name, string text, float x, float y, float width)
    {
        Text t = UiBuild.Text(root, name, text, UiTextStyle.Small, new Vector2(width, 28f), UiPalette.TextDim, TextAnchor.MiddleLeft, false);
        // Best fit lets a long enum name shrink, down to 11, to stay within the given width.
        t.bestFit = true;
        t.minFontSize = 11f;
        At(t, x, y, new Vector2(width, 28f));
    }

    private static void Buttons(GameObject root)
    {
        // Same order as the pictures array below, as both are indexed by s; reordering one alone
        // would mislabel the columns.
        string[] states = ["normal", "hover", "pressed", "disabled"];
        for (int s = 0; s < 4; s++)
        {
            Label(root, "ButtonState" + s, states[s], 40f + (s * 172f), 20f, 160f);
        }

        UiButtonKind[] kinds = Enum.GetValues<UiButtonKind>();
        for (int k = 0; k < kinds.Length; k++)
        {
            bool round = kinds[k] is UiButtonKind.Round or UiButtonKind.RoundGold;
            Vector2 size = round ? new Vector2(72f, 72f) : new Vector2(160f, 72f);
            UiButtonLooks looks = UiKit.Button(kinds[k], size);
            // Reading the last three looks waits for their worker-thread painting, so the page is
            // built only with finished pictures.
            Sprite[] pictures = [looks.Normal, looks.Hover, looks.Pressed, looks.Disabled];
            for (int s = 0; s < 4; s++)
            {
                At(UiBuild.Image(root, "Button" + k + "_" + s, pictures[s], size), 40f + (s * 172f), 56f + (k * 86f), size);
            }

            // Starts 12 px right of the fourth picture: that column begins at 556, so the name
            // goes to 640 after a 72 px round button and to 724 after a 160 px one. The 78 is the
            // row's 56 plus 22, which centres 28 px text on a 72 px button.
            Label(root, "ButtonKind" + k, kinds[k].ToString(), 40f + (3 * 172f) + (round ? 84f : 168f), 78f + (k * 86f), 110f);
        }

        Button live = UiBuild.Button(root, "SheetPrimary", UiButtonKind.Primary, new Vector2(300f, 110f), "Battle!", UiIcon.SkillDamageBoost);
        At(live, 40f, 620f, new Vector2(300f, 110f));
        Button secondary = UiBuild.Button(root, "SheetSecondary", UiButtonKind.Secondary, new Vector2(250f, 96f), "Home", UiIcon.Home);
        At(secondary, 360f, 627f, new Vector2(250f, 96f));
        UiBuild.Badge(secondary.gameObject, "SheetBadge", "!");
        UiCounter gold = UiBuild.Counter(root, "SheetGold", UiIcon.Coin, new Vector2(200f, 56f));
        At(gold.Plate, 880f, 450f, new Vector2(200f, 56f));
        gold.Amount.text = "12500";
        UiCounter gems = UiBuild.Counter(root, "SheetGems", UiIcon.Gem, new Vector2(200f, 56f));
        At(gems.Plate, 1090f, 450f, new Vector2(200f, 56f));
        gems.Amount.text = "48";
    }

    private static void Bars(GameObject root)
    {
        UiBarKind[] kinds = Enum.GetValues<UiBarKind>();
        // Paired with the bar kinds by index, so there must be at least as many icons as kinds; a
        // kind without one throws in the loop below.
        UiIcon[] icons = [UiIcon.Heart, UiIcon.Skull, UiIcon.SkillPoint, UiIcon.Star, UiIcon.Stamina, UiIcon.Plus];
        for (int i = 0; i < kinds.Length; i++)
        {
            UiBar bar = UiBuild.Bar(root, "Bar" + i, kinds[i], new Vector2(400f, 40f), icons[i]);
            At(bar.Frame, 880f, 56f + (i * 54f), new Vector2(400f, 40f));
            // Each bar is filled a little further, from 0.25 for the first to 0.95 for a sixth, so
            // the fill's edge shows at different lengths.
            bar.Fill.fillAmount = 0.25f + (i * 0.14f);
            bar.Label.text = kinds[i].ToString();
        }

        for (int i = 0; i < 2; i++)
        {
            UiBar small = UiBuild.Bar(root, "UnitBar" + i, i == 0 ? UiBarKind.Health : UiBarKind.EnemyHealth, new Vector2(96f, 14f));
            At(small.Frame, 880f + (i * 120f), 390f, new Vector2(96f, 14f));
            small.Fill.fillAmount = 0.7f - (i * 0.3f);
        }
    }

    private static void Cards(GameObject root)
    {
        var size = new Vector2(100f, 140f);
        UiButtonLooks looks = UiKit.TroopCard(size);
        Sprite[] pictures = [looks.Normal, looks.Hover, looks.Pressed, looks.Disabled];
        for (int s = 0; s < 4; s++)
        {
            At(UiBuild.Image(root, "Card" + s, pictures[s], size), 640f + (s * 108f), 620f, size);
        }

        UiTroopCard live = UiBuild.TroopCard(root, "SheetCard", size);
        At(live.Button, 640f + (4 * 108f), 620f, size);
        live.Cost.text = "25";
        live.Key.text = "1";
        // Measured from the figure holder's corner, not the page's: 14 px each side centres a 72
        // px icon on a 100 px card.
        At(UiBuild.Icon(live.Figure, "SheetCardFigure", UiIcon.UpgradeSoldier, 72f), 14f, 6f, new Vector2(72f, 72f));
        UiTroopCard poor = UiBuild.TroopCard(root, "SheetCardPoor", size);
        At(poor.Button, 640f + (5 * 108f), 620f, size);
        poor.Cost.text = "60";
        poor.Key.text = "2";
        At(UiBuild.Icon(poor.Figure, "SheetCardPoorFigure", UiIcon.UpgradeSoldier, 72f), 14f, 6f, new Vector2(72f, 72f));
        poor.SetAffordable(false);
    }

    private static void Skills(GameObject root)
    {
        for (int k = 0; k < 6; k++)
        {
            UiSkillButton skill = UiBuild.SkillButton(root, "Skill" + k, k, 104f);
            At(skill.Button, 1460f + ((k % 3) * 130f), 40f + ((k / 3) * 124f), new Vector2(104f, 104f));
            // Two of the six show a running cooldown, one mostly uncovered and one mostly covered,
            // with short and long second counts.
            if (k is 1 or 4)
            {
                skill.Cover.fillAmount = k == 1 ? 0.35f : 0.8f;
                skill.Seconds.text = k == 1 ? "4" : "12";
            }

            // Only skills with a stock counter have this text; k - 2 gives 0 at k = 2 and 3 at k =
            // 5.
            if (skill.Stock is not null)
            {
                skill.Stock.text = (k - 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        At(UiBuild.Image(root, "SheetMedallion", UiKit.Medallion(96f), new Vector2(96f, 96f)), 1320f, 180f, new Vector2(96f, 96f));
        // Inset by 18 px, half of 96 - 60, to centre the figure on the medallion.
        At(UiBuild.Icon(root, "SheetMedallionFigure", UiIcon.Skull, 60f), 1338f, 198f, new Vector2(60f, 60f));
    }

    private static void SamplePanel(GameObject root)
    {
        var size = new Vector2(600f, 400f);
        Image panel = UiBuild.Panel(root, "SheetPanel", size);
        At(panel, 1300f, 300f, size);
        Text title = UiBuild.Text(panel.gameObject, "SheetPanelTitle", "Victory!", UiTextStyle.Title, new Vector2(560f, 90f), UiPalette.Gold);
        // Parts of the panel set their own anchors instead of using At, so they hold to its edges
        // or centre if its size changes.
        title.rectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(560f, 90f));
        Image box = UiBuild.Parchment(panel.gameObject, "SheetParchment", new Vector2(500f, 120f));
        box.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(500f, 120f));
        Image coin = UiBuild.Icon(box.gameObject, "SheetCoin", UiIcon.Coin, 64f);
        coin.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(70f, 0f), new Vector2(64f, 64f));
        Text gold = UiBuild.Text(box.gameObject, "SheetGold", "+1250", UiTextStyle.Heading, new Vector2(300f, 60f), UiPalette.Ink, TextAnchor.MiddleRight, false);
        gold.rectTransform.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(300f, 60f));
        Button claim = UiBuild.Button(panel.gameObject, "SheetClaim", UiButtonKind.Primary, new Vector2(240f, 96f), "Claim", UiIcon.Coin);
        // Centred 130 px left of the middle, with its partner 130 px right; at 240 px wide each,
        // that leaves a 20 px gap.
        claim.image!.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-130f, 30f), new Vector2(240f, 96f));
        Button ad = UiBuild.Button(panel.gameObject, "SheetAd", UiButtonKind.Confirm, new Vector2(240f, 96f), "x2", UiIcon.Ad);
        ad.image!.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(130f, 30f), new Vector2(240f, 96f));
        UiBuild.CloseButton(panel.gameObject, "SheetClose");
    }

    private static void Icons(GameObject root)
    {
        UiIcon[] icons = Enum.GetValues<UiIcon>();
        // Two rows of 18 end at y 972, just above the small icons at 990, and 36 small icons at 52
        // px steps end at x 1892. A 37th icon would overlap that strip and run off the page's
        // right edge.
        const int perRow = 18;
        for (int i = 0; i < icons.Length; i++)
        {
            float x = 40f + ((i % perRow) * 104f), y = 790f + ((i / perRow) * 92f);
            At(UiBuild.Icon(root, "Icon" + i, icons[i], 60f), x + 20f, y, new Vector2(60f, 60f));
            Label(root, "IconName" + i, icons[i].ToString(), x, y + 62f, 100f);
            At(UiBuild.Icon(root, "IconSmall" + i, icons[i], 32f), 40f + (i * 52f), 990f, new Vector2(32f, 32f));
            At(UiBuild.Image(root, "IconGrey" + i, Greyscale(UiIcons.Get(icons[i], 32f)), new Vector2(32f, 32f)), 40f + (i * 52f), 1036f, new Vector2(32f, 32f));
        }
    }

    /// <summary>
    /// Copies into a new texture, leaving the icon's own pixels as they were, and keeps scale and
    /// pivot so both versions draw alike.
    /// </summary>
    private static Sprite Greyscale(Sprite s)
    {
        Texture2D t = s.Texture;
        var grey = new Texture2D(t.Width, t.Height, t.Name + "-grey");
        byte[] from = t.Pixels, to = grey.Pixels;
        for (int i = 0; i < from.Length; i += 4)
        {
            // Weighted brightness, with green counting most, over four bytes per pixel: (200, 100,
            // 50) gives 60 + 59 + 5.5, cut to 124. Alpha is copied unchanged below to keep the
            // outline.
            byte l = (byte)Math.Clamp((int)((0.3f * from[i]) + (0.59f * from[i + 1]) + (0.11f * from[i + 2])), 0, 255);
            to[i] = l;
            to[i + 1] = l;
            to[i + 2] = l;
            to[i + 3] = from[i + 3];
        }

        // Comes after the last pixel write, to tell the texture that its bytes were edited
        // directly.
        grey.MarkChanged();
        return new Sprite(grey, s.PixelsPerUnit, s.Pivot, grey.Name);
    }
}

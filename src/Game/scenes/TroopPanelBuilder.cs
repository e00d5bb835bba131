using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Builds the troop panel of the battle screen along the bottom edge: a card per soldier slot
/// (its figure, its stamina cost, greyed while unaffordable), the stamina counter and refill bar.
/// </summary>
public static class TroopPanelBuilder
{
    /// <summary>Soldier slots on the panel (the four soldier kinds).</summary>
    public const int Slots = 4;

    private static readonly Vector2 CardSize = new(150f, 188f);
    private const float CardGap = 14f;

    /// <summary>Width of the stamina block left of the cards.</summary>
    public const float StaminaWidth = 330f;

    /// <summary>Builds the panel under <paramref name="battleScreenRoot"/> (a canvas object) and returns its component.</summary>
    public static Stamina Build(Transform battleScreenRoot)
    {
        var size = new Vector2(PanelWidth(Slots), CardSize.Y + 28f);

        Image panel = UiBuild.Panel(battleScreenRoot.gameObject, "TroopPanel", size);
        panel.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), size);
        GameObject root = panel.gameObject;

        // Stamina: icon, counter and refill bar on the left of the cards.
        Image icon = UiBuild.Icon(root, "StaminaIcon", UiIcon.Stamina, 80f);
        icon.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(76f, 28f), new Vector2(80f, 80f));
        Text counter = UiBuild.Text(root, "StaminaText", "0", UiTextStyle.Title, new Vector2(180f, 90f), UiPalette.GoldLight, TextAnchor.MiddleLeft);
        counter.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(130f, 28f), new Vector2(180f, 90f));
        counter.GetComponent<UiTextShadow>()?.Follow();

        UiBar bar = UiBuild.Bar(root, "StaminaBar", UiBarKind.Stamina, new Vector2(280f, 34f));
        bar.Frame.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, -50f), new Vector2(280f, 34f));
        Slider slider = bar.Frame.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = bar.Fill.rectTransform;
        bar.Fill.type = ImageType.Simple;
        BarScript barScript = bar.Frame.gameObject.AddComponent<BarScript>();
        barScript.slider = slider;

        Image ready = UiBuild.Icon(root, "StaminaReady", UiIcon.Star, 120f);
        ready.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(76f, 28f), new Vector2(120f, 120f));
        ready.color = new Engine.Rendering.Color(1f, 0.92f, 0.55f, 0.8f);
        ready.gameObject.SetActive(false);

        Stamina stamina = root.AddComponent<Stamina>();
        stamina._staminaText = counter;
        stamina._barScript = barScript;
        stamina._readyEffect = ready.gameObject;
        stamina._readyImage = ready;
        stamina._panelRect = panel.rectTransform;

        float left = StaminaWidth;
        for (int k = 0; k < Slots; k++)
        {
            RectTransform slot = UiBuild.Node(root, "TroopSlot" + k, CardSize);
            slot.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(left + (k * (CardSize.X + CardGap)), 0f), CardSize);
            UiTroopCard card = UiBuild.TroopCard(slot.gameObject, "TroopButton" + k, CardSize);
            card.Button.gameObject.GetComponent<RectTransform>()!.Stretch();
            card.Cost.text = "1";
            card.Key.text = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

            Image picture = UiBuild.Image(card.Figure, "TroopPicture" + k, null, Vector2.Zero);
            picture.rectTransform.Stretch();
            picture.preserveAspect = true;
            picture.enabled = false;

            var figureObject = new GameObject("TroopFigure" + k);
            figureObject.transform.SetParent(card.Figure.transform, false);
            RectTransform figureRect = figureObject.AddComponent<RectTransform>();
            figureRect.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(100f, 110f));
            SkeletonGraphic figure = figureObject.AddComponent<SkeletonGraphic>();
            figure.pixelsPerUnit = 58f;

            stamina._soldierBtn.Add(card.Button);
            stamina._soldierItemImage.Add(picture);
            stamina._cards.Add(card);
            stamina._figures.Add(figure);
        }

        return stamina;
    }

    /// <summary>The panel's width when it shows <paramref name="slots"/> cards.</summary>
    public static float PanelWidth(int slots) => StaminaWidth + (slots * CardSize.X) + (Math.Max(0, slots - 1) * CardGap) + 24f;
}

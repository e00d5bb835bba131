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

    private static readonly Vector2 CardSize = new(176f, 216f);
    private const float CardGap = 18f;

    /// <summary>Builds the panel under <paramref name="battleScreenRoot"/> (a canvas object) and returns its component.</summary>
    public static Stamina Build(Transform battleScreenRoot)
    {
        float cardsWidth = (Slots * CardSize.X) + ((Slots - 1) * CardGap);
        float width = cardsWidth + 380f;
        var size = new Vector2(width, CardSize.Y + 40f);

        Image panel = UiBuild.Panel(battleScreenRoot.gameObject, "TroopPanel", size);
        panel.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), size);
        GameObject root = panel.gameObject;

        // Stamina: icon, counter and refill bar on the left of the cards.
        Image icon = UiBuild.Icon(root, "StaminaIcon", UiIcon.Stamina, 88f);
        icon.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(80f, 36f), new Vector2(88f, 88f));
        Text counter = UiBuild.Text(root, "StaminaText", "0", UiTextStyle.Title, new Vector2(140f, 90f), UiPalette.GoldLight, TextAnchor.MiddleLeft);
        counter.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(140f, 36f), new Vector2(140f, 90f));
        counter.GetComponent<UiTextShadow>()?.Follow();

        UiBar bar = UiBuild.Bar(root, "StaminaBar", UiBarKind.Stamina, new Vector2(300f, 36f));
        bar.Frame.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(36f, -56f), new Vector2(300f, 36f));
        Slider slider = bar.Frame.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = bar.Fill.rectTransform;
        bar.Fill.type = ImageType.Simple;
        BarScript barScript = bar.Frame.gameObject.AddComponent<BarScript>();
        barScript.slider = slider;

        Image ready = UiBuild.Icon(root, "StaminaReady", UiIcon.Star, 120f);
        ready.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(80f, 36f), new Vector2(120f, 120f));
        ready.color = new Engine.Rendering.Color(1f, 0.92f, 0.55f, 0.8f);
        ready.gameObject.SetActive(false);

        Stamina stamina = root.AddComponent<Stamina>();
        stamina._staminaText = counter;
        stamina._barScript = barScript;
        stamina._readyEffect = ready.gameObject;

        float left = 380f;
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
            figureRect.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(120f, 150f));
            SkeletonGraphic figure = figureObject.AddComponent<SkeletonGraphic>();
            figure.pixelsPerUnit = 95f;

            stamina._soldierBtn.Add(card.Button);
            stamina._soldierItemImage.Add(picture);
            stamina._cards.Add(card);
            stamina._figures.Add(figure);
        }

        return stamina;
    }
}

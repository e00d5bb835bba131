/*
 * Builds the two halves of the reward box: a holder at the top right of the home screen with the
 * button, countdown and caption, and a prize pop-up that covers the screens node. One RewardBox
 * component on the holder ties them together and receives all the controls. ScreensBuilder calls
 * this and passes the box button on to the home panel.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>Builds the reward box button of the home screen with its countdown, and its prize pop-up.</summary>
public static class RewardBoxBuilder
{
    public const string ButtonName = "RewardBoxBtn";
    public const string CountdownName = "RewardBoxCountdown";
    public const string PopUpName = "RewardBoxPopUp";
    public const string PopUpButtonName = "RewardBoxPopUpBtn";
    public const string PopUpTextName = "RewardBoxPopUpText";

    /// <summary>The button on <paramref name="home"/>, the pop-up under <paramref name="screens"/>.</summary>
    public static RewardBox Build(GameObject home, GameObject screens)
    {
        RectTransform holder = UiBuild.Node(home, "RewardBoxHolder", new Vector2(200f, 200f));
        holder.Set(ScreenLayout.TopRight, ScreenLayout.TopRight, new Vector2(-40f, -200f), new Vector2(200f, 200f));
        Button box = UiBuild.IconButton(holder.gameObject, ButtonName, UiIcon.Ad, 130f, gold: true);
        ScreenLayout.Rect(box).Set(ScreenLayout.Top, ScreenLayout.Centre, new Vector2(0f, -70f), new Vector2(130f, 130f));
        // Labels pivot on their anchor point, here the bottom edge. The countdown spans 30 to 74
        // and the caption below it -6 to 30, so the two lines just meet.
        Text countdown = ScreenLayout.Label(holder.gameObject, CountdownName, string.Empty, UiTextStyle.Body, ScreenLayout.Bottom, new Vector2(0f, 30f), new Vector2(200f, 44f), UiPalette.TextLight);
        ScreenLayout.Label(holder.gameObject, "RewardBoxLabel", "Reward box", UiTextStyle.Small, ScreenLayout.Bottom, new Vector2(0f, -6f), new Vector2(200f, 36f), UiPalette.GoldLight);

        var popSize = new Vector2(620f, 460f);
        RectTransform root = UiBuild.Node(screens, PopUpName, Vector2.Zero);
        root.Stretch();
        UiBuild.Dim(root.gameObject, PopUpName + "Dim");
        Image pop = UiBuild.Panel(root.gameObject, PopUpName + "Panel", popSize);
        pop.rectTransform.Set(ScreenLayout.Centre, ScreenLayout.Centre, Vector2.Zero, popSize);
        ScreenLayout.Label(pop.gameObject, PopUpName + "Title", "Reward box", UiTextStyle.Heading, ScreenLayout.Top, new Vector2(0f, -40f), new Vector2(500f, 56f), UiPalette.Gold);
        Image icon = UiBuild.Image(pop.gameObject, PopUpName + "Icon", UiIcons.Get(UiIcon.Coin, 128f), new Vector2(128f, 128f));
        icon.preserveAspect = true;
        icon.rectTransform.Set(ScreenLayout.Centre, ScreenLayout.Centre, new Vector2(-90f, 20f), new Vector2(128f, 128f));
        Text amount = ScreenLayout.Label(pop.gameObject, PopUpTextName, string.Empty, UiTextStyle.Title, ScreenLayout.Centre, new Vector2(90f, 20f), new Vector2(260f, 90f), UiPalette.TextLight);
        // The position is the button's centre, so its lower edge is 85 - 50 = 35 above the panel's
        // bottom.
        Button collect = ScreenLayout.Button(pop.gameObject, PopUpButtonName, UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(0f, 85f), new Vector2(320f, 100f), "Collect", UiIcon.Check);

        RewardBox reward = holder.gameObject.AddComponent<RewardBox>();
        reward._boxBtn = box;
        reward._countdownText = countdown;
        reward._popUp = root.gameObject;
        reward._popUpIcon = icon;
        reward._popUpText = amount;
        reward._popUpBtn = collect;
        // Both currency sprites are fetched at 128, the size of the pop-up icon, so either one
        // fits its rectangle. The icon starts out as the coin.
        reward._goldIcon = UiIcons.Get(UiIcon.Coin, 128f);
        reward._gemIcon = UiIcons.Get(UiIcon.Gem, 128f);
        // Only the pop-up is switched off. The component sits on the holder, outside it, so hiding
        // the prize does not deactivate the RewardBox.
        root.gameObject.SetActive(false);
        return reward;
    }
}

/*
 * Assembles the lucky wheel modal and hands its parts to the components that run it: LuckyWheel on
 * the modal's root, PickerWheel on the wheel's holder and LuckyWheelTimer on the countdown text.
 * Build works from the left half, with the disc and its frame, to the right column of texts and
 * buttons, and ends with the reward pop-up, which it leaves switched off. No spin or prize logic
 * lives here, and no click handler is attached. PieceIcons is the one table behind the layout, and
 * its order decides which icon each piece carries.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Builds the lucky wheel panel: the wheel (its turning disc inside the animated frame), the
/// countdown, the spin and advertisement buttons, the day's message and the reward pop-up.
/// </summary>
public static class LuckyWheelScreenBuilder
{
    /// <summary>
    /// Object names given to the nodes built below; code that finds a node by name relies on the
    /// exact text.
    /// </summary>
    public const string ScreenName = "LuckyWheel";
    public const string ExitButtonName = "LuckyWheelExitBtn";
    public const string SpinButtonName = "LuckyWheelSpinBtn";
    public const string AdsButtonName = "LuckyWheelAdsBtn";
    public const string PopUpName = "LuckyWheelPopUp";
    public const string PopUpButtonName = "LuckyWheelPopUpBtn";
    public const string PopUpTextName = "LuckyWheelPopUpText";
    public const string TimerName = "LuckyWheelTimer";
    public const string NotificationName = "LuckyWheelNotification";

    /// <summary>The icon of each piece, by index: gold, gold, gems, the three consumable skills.</summary>
    public static readonly UiIcon[] PieceIcons = [UiIcon.Coin, UiIcon.Coin, UiIcon.Gem, UiIcon.SkillSummon, UiIcon.SkillFreeze, UiIcon.SkillMeteor];

    /// <summary>
    /// The returned component sits on the modal's root, which is inactive until opened, so its
    /// references are all in place before the panel is first shown.
    /// </summary>
    public static LuckyWheel Build(GameObject parent)
    {
        var size = new Vector2(1500f, 940f);
        ModalParts modal = ScreenLayout.Modal(parent, ScreenName, size, "Lucky Wheel", ExitButtonName);
        GameObject panel = modal.Panel.gameObject;
        LuckyWheel wheel = modal.Root.AddComponent<LuckyWheel>();
        wheel._exitBtn = modal.Close;

        var wheelSize = new Vector2(660f, 660f);
        RectTransform holder = UiBuild.Node(panel, "LuckyWheelHolder", wheelSize);
        // The offset is to the wheel's middle, so the wheel covers 420 - 330 = 90 to 750 units
        // from the panel's left edge, exactly up to the middle of the 1500-unit panel.
        holder.Set(ScreenLayout.Left, ScreenLayout.Centre, new Vector2(420f, -50f), wheelSize);
        var discObject = new GameObject("LuckyWheelDisc");
        discObject.transform.SetParent(holder.transform, false);
        // The inset of 42 on each side leaves a disc of 660 - 84 = 576 units, with room for the
        // frame's rim around it.
        discObject.AddComponent<RectTransform>().Stretch(42f);
        WheelDisc disc = discObject.AddComponent<WheelDisc>();

        var frameObject = new GameObject("LuckyWheelFrame");
        // The frame joins the holder after the disc, as a later sibling, so that it is drawn over
        // the disc's edge. It is not a child of the disc, so it does not turn with it.
        frameObject.transform.SetParent(holder.transform, false);
        frameObject.AddComponent<RectTransform>().Stretch();
        SkeletonGraphic frame = frameObject.AddComponent<SkeletonGraphic>();
        frame.skeletonDataAsset = PropLibrary.Get(PropLibrary.WheelFrame).Skeleton;
        frame.pixelsPerUnit = 1f;
        wheel._frame = frame;

        PickerWheel picker = holder.gameObject.AddComponent<PickerWheel>();
        picker._wheelCircle = disc;
        foreach (UiIcon icon in PieceIcons)
        {
            // Appended in table order, so the picker's icon index equals the piece index: index 2
            // is the gem, index 3 the summon skill.
            picker._spriteIcons.Add(UiIcons.Get(icon, 96f));
        }

        wheel._pickerWheel = picker;

        var side = new Vector2(560f, 60f);
        wheel._notificationText = ScreenLayout.Label(panel, NotificationName, string.Empty, UiTextStyle.Body, ScreenLayout.Right, new Vector2(-60f, 250f), side, UiPalette.GoldLight, TextAnchor.MiddleRight);
        wheel._notificationText.wordWrap = true;
        // The label is created one line high; with wrapping on, a longer message needs the extra
        // height, 130 instead of 60.
        wheel._notificationText.rectTransform.sizeDelta = new Vector2(560f, 130f);
        ScreenLayout.Label(panel, "LuckyWheelHint", "One ticket a spin", UiTextStyle.Body, ScreenLayout.Right, new Vector2(-60f, 110f), side, UiPalette.TextDim, TextAnchor.MiddleRight);
        Text timer = ScreenLayout.Label(panel, TimerName, string.Empty, UiTextStyle.Title, ScreenLayout.Right, new Vector2(-60f, 20f), new Vector2(560f, 90f), UiPalette.TextLight, TextAnchor.MiddleRight);
        timer.gameObject.AddComponent<LuckyWheelTimer>()._timerText = timer;
        var buttonSize = new Vector2(440f, 120f);
        wheel._spinBtn = ScreenLayout.Button(panel, SpinButtonName, UiButtonKind.Primary, ScreenLayout.Right, new Vector2(-290f, -150f), buttonSize, "Spin!", UiIcon.Star);
        // Shares the spin button's place and size, so the two cover each other whenever both are
        // active. Moving or resizing one means doing the same to the other.
        wheel._adsBtn = ScreenLayout.Button(panel, AdsButtonName, UiButtonKind.Confirm, ScreenLayout.Right, new Vector2(-290f, -150f), buttonSize, "Free spin", UiIcon.Ad);

        // The prize pop-up over the wheel.
        var popSize = new Vector2(520f, 420f);
        // Parented to the modal's root rather than the panel, so it is centred on the root and
        // still disappears with the modal when that is closed.
        Image pop = UiBuild.Panel(modal.Root, PopUpName, popSize);
        pop.rectTransform.Set(ScreenLayout.Centre, ScreenLayout.Centre, Vector2.Zero, popSize);
        ScreenLayout.Label(pop.gameObject, "LuckyWheelPopUpTitle", "You won", UiTextStyle.Heading, ScreenLayout.Top, new Vector2(0f, -40f), new Vector2(440f, 56f), UiPalette.Gold);
        Image prize = UiBuild.Image(pop.gameObject, "LuckyWheelPopUpIcon", UiIcons.Get(UiIcon.Coin, 128f), new Vector2(128f, 128f));
        // A sprite that is not square keeps its proportions inside the 128-unit square.
        prize.preserveAspect = true;
        prize.rectTransform.Set(ScreenLayout.Centre, ScreenLayout.Centre, new Vector2(-80f, 20f), new Vector2(128f, 128f));
        wheel._popUpIcon = prize;
        wheel._popUpText = ScreenLayout.Label(pop.gameObject, PopUpTextName, string.Empty, UiTextStyle.Title, ScreenLayout.Centre, new Vector2(80f, 20f), new Vector2(220f, 90f), UiPalette.TextLight);
        wheel._popUpBtn = ScreenLayout.Button(pop.gameObject, PopUpButtonName, UiButtonKind.Primary, ScreenLayout.Bottom, new Vector2(0f, 80f), new Vector2(320f, 100f), "Collect", UiIcon.Check);
        wheel._popUp = pop.gameObject;
        // Starts hidden; LuckyWheel holds the reference in _popUp and needs it to show the pop-up,
        // whose text is still empty at this point.
        pop.gameObject.SetActive(false);
        return wheel;
    }
}

using System.Numerics;
using Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

/// <summary>
/// Tells the player, once, when their progress stops reaching the disk ("Progress cannot be saved: "
/// and why), and again if saving fails anew after it had worked: a whole session must never be
/// played with every save failing unseen. A banner at the top of the screen that lets clicks through.
/// </summary>
public class SaveFailureNotice : Behaviour
{
    public const string Prefix = "Progress cannot be saved: ";

    /// <summary>How long the banner stays, in seconds of real time.</summary>
    public const float ShowSeconds = 8f;

    internal Text _text = null!;
    internal GameObject _banner = null!;

    private int _shownFailures;
    private float _hideAt;

    /// <summary>Builds the banner on its own canvas, above every screen, hidden until a save fails.</summary>
    public static SaveFailureNotice Create()
    {
        var canvasObject = new GameObject("SaveNoticeCanvas");
        canvasObject.AddComponent<RectTransform>().Stretch();
        canvasObject.AddComponent<Canvas>().sortingOrder = 1000;

        var banner = new GameObject("SaveFailureNotice");
        banner.transform.SetParent(canvasObject.transform, false);
        banner.AddComponent<RectTransform>().Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1400f, 96f));
        Image frame = banner.AddComponent<Image>();
        frame.color = Color.FromBytes(96, 88, 80);
        frame.raycastTarget = false;

        var panelObject = new GameObject("Panel");
        panelObject.transform.SetParent(banner.transform, false);
        panelObject.AddComponent<RectTransform>().Stretch(4f);
        Image panel = panelObject.AddComponent<Image>();
        panel.color = Color.FromBytes(44, 52, 74, 240);
        panel.raycastTarget = false;

        var textObject = new GameObject("SaveFailureText");
        textObject.transform.SetParent(panelObject.transform, false);
        textObject.AddComponent<RectTransform>().Stretch(16f);
        Text text = textObject.AddComponent<Text>();
        text.fontSize = 32f;
        text.color = Color.FromBytes(240, 226, 196);
        text.alignment = TextAnchor.MiddleCenter;
        text.wordWrap = true;
        text.raycastTarget = false;

        SaveFailureNotice notice = canvasObject.AddComponent<SaveFailureNotice>();
        notice._text = text;
        notice._banner = banner;
        banner.SetActive(false);
        return notice;
    }

    /// <summary>The text the banner shows for <paramref name="reason"/>.</summary>
    public static string Describe(string? reason) => Prefix + (string.IsNullOrWhiteSpace(reason) ? "the disk refused the save" : reason);

    protected override void Update()
    {
        ProfileService? profile = G.ProfileServiceIfRegistered;
        if (profile is null)
        {
            return;
        }

        // A new run of failures (the count only grows); the text is built only then.
        if (profile.SaveFailureCount > _shownFailures && profile.LastSaveFailed)
        {
            _shownFailures = profile.SaveFailureCount;
            _text.text = Describe(profile.SaveFailureReason);
            _banner.SetActive(true);
            _hideAt = Time.unscaledTime + ShowSeconds;
        }
        else if (_banner.activeSelf && Time.unscaledTime >= _hideAt)
        {
            _banner.SetActive(false);
        }
    }
}

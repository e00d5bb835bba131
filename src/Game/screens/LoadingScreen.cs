using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The loading screen's bar. It fills over half a second, naming what is being got ready, and
/// when it is full it asks <see cref="LoadingScene"/> for the main scene. By then
/// <see cref="Initialize"/> has had its first frame, which the profile service needs.
/// </summary>
public class LoadingScreen : Behaviour
{
    /// <summary>How long the bar takes to fill, in seconds.</summary>
    public const float FillSeconds = 0.5f;

    // A slow first frame (the catalogue is read in it) must not jump the bar to the end.
    private const float LongestStep = 1f / 30f;

    private static readonly string[] Stages =
    [
        "Reading the battle plans...",
        "Calling the garrison to the wall...",
        "Raising the banners...",
        "Opening the gate...",
    ];

    /// <summary>Set by the scene: the start-up component, the bar's fill and the status line.</summary>
    internal LoadingScene _loading = null!;
    internal Image _fill = null!;
    internal Image _shine = null!;
    internal Text _status = null!;
    internal Text _percent = null!;

    private float _progress;
    private int _shownPercent = -1;
    private bool _finished;

    private static readonly string[] PercentTexts = BuildPercentTexts();

    protected override void Start()
    {
        // The battlefield takes the better part of a second to paint; do it behind this screen.
        BattlefieldPainter.PaintSharedInBackground();
        Show();
    }

    protected override void Update()
    {
        if (_finished)
        {
            return;
        }

        _progress = Math.Min(1f, _progress + (Math.Min(Time.unscaledDeltaTime, LongestStep) / FillSeconds));
        Show();
        if (_progress < 1f)
        {
            return;
        }

        _finished = true;
        try
        {
            _loading.LoadScene();
        }
        catch (Exception e)
        {
            // The engine logs it; the player at least learns that the game will not go on.
            _status.text = "<color=#ff8a80>Keepline could not start: " + e.Message + "</color>";
            throw;
        }
    }

    private void Show()
    {
        _fill.fillAmount = _progress;
        _shine.fillAmount = _progress;
        int percent = (int)(_progress * 100f);
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            _percent.text = PercentTexts[percent];
            _status.text = Stages[Math.Min(Stages.Length - 1, (int)(_progress * Stages.Length))];
        }
    }

    private static string[] BuildPercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}

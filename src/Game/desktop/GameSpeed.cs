using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The battle's speed button (1x, 2x, 3x). The chosen speed is remembered in the settings and put
/// on the engine clock's own speed factor only while a battle runs: the home screen, the result
/// panels' count-ups and the pause never see it, and the Parts' time-scale switches (pause,
/// pop-ups, tutorial, freeze) multiply with it without changing it.
/// </summary>
public sealed class GameSpeed : Behaviour
{
    public const string ButtonName = "SpeedBtn";

    internal Button? _button;
    internal Text? _label;

    private int _shown = -1;
    private bool _connected;

    /// <summary>The chosen speed, 1 to 3.</summary>
    public static int Chosen => DesktopSettings.Current.GameSpeed;

    /// <summary>The battle is on and not over: the speed applies.</summary>
    public static bool BattleRunning => GameManager.IsMove && !GameManager.IsFinished && !GameManager.IsVictory && !GameManager.IsDefeat;

    /// <summary>1x, 2x, 3x, then back to 1x; remembered.</summary>
    public static void Cycle()
    {
        DesktopSettings settings = DesktopSettings.Current;
        settings.GameSpeed = (settings.GameSpeed % 3) + 1;
        settings.Changed();
        DesktopSettingsStore.SaveCurrent();
        Apply();
    }

    /// <summary>Puts the chosen speed on the clock while the battle runs, else 1.</summary>
    public static void Apply() => Time.gameSpeed = BattleRunning ? Chosen : 1f;

    protected override void Awake()
    {
        if (!_connected && _button is not null)
        {
            _connected = true;
            _button.onClick.AddListener(OnPress);
        }
    }

    protected override void Update()
    {
        Apply();
        int speed = Chosen;
        if (speed != _shown && _label is not null)
        {
            _shown = speed;
            _label.text = speed switch { 2 => "2x", 3 => "3x", _ => "1x" };
        }
    }

    protected override void OnDisable() => Time.gameSpeed = 1f;

    protected override void OnDestroy() => Time.gameSpeed = 1f;

    private static void OnPress()
    {
        if (SoundManager.PlaySound(SoundManager.Sound.BtnClick1) is { } sound)
        {
            Destroy(sound, 2f);
        }

        Cycle();
    }
}

using System.Numerics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using UI.Scene;

/// <summary>
/// Small toasts for the gold and gems a battle earns, where the wallet counters sit before the
/// battle hides them: each shows "+N" for what came in lately and goes once nothing more has come
/// for a moment. It reads the player bar's battle bonuses, so nothing has to report to it, and
/// its texts come from <see cref="NumberText"/>, so it allocates nothing.
/// </summary>
public sealed class EarningsToast : Behaviour
{
    public const string GoldName = "GoldToast";
    public const string GemName = "GemToast";

    /// <summary>Seconds a toast stays after the last gain (game time: the pause holds it).</summary>
    public const float Hold = 1.6f;

    internal UiCounter? _gold;
    internal UiCounter? _gem;

    private float _lastGold;
    private int _lastGem;
    private int _goldShown;
    private int _gemShown;
    private float _goldLeft;
    private float _gemLeft;
    private float _goldPending;
    private int _gemPending;

    public static EarningsToast Build(GameObject battleScreen)
    {
        EarningsToast toast = battleScreen.AddComponent<EarningsToast>();
        toast._gold = Make(battleScreen, GoldName, UiIcon.Coin, new Vector2(48f, -112f));
        toast._gem = Make(battleScreen, GemName, UiIcon.Gem, new Vector2(48f, -190f));
        return toast;
    }

    protected override void OnEnable()
    {
        // What the battle had before the screen showed is no news.
        (_lastGold, _lastGem) = Bonuses();
        Hide(_gold);
        Hide(_gem);
        _goldLeft = 0f;
        _gemLeft = 0f;
    }

    protected override void Update()
    {
        (float gold, int gem) = Bonuses();
        float dt = Time.deltaTime;

        if (gold > _lastGold)
        {
            _goldPending = (_goldLeft > 0f ? _goldPending : 0f) + (gold - _lastGold);
            _goldLeft = Hold;
            Show(_gold, ref _goldShown, (int)MathF.Round(_goldPending));
        }

        if (gem > _lastGem)
        {
            _gemPending = (_gemLeft > 0f ? _gemPending : 0) + (gem - _lastGem);
            _gemLeft = Hold;
            Show(_gem, ref _gemShown, _gemPending);
        }

        // A payout empties the bonuses: start counting from there.
        _lastGold = gold;
        _lastGem = gem;
        Tick(ref _goldLeft, _gold, dt);
        Tick(ref _gemLeft, _gem, dt);
    }

    private static (float Gold, int Gem) Bonuses()
    {
        PlayerBarScript? bar = PlayerBarScript.Instance;
        return (bar?.GoldScript?.GetGoldBonus() ?? 0f, bar?.GemScript?.GetGemBonus() ?? 0);
    }

    private static UiCounter Make(GameObject parent, string name, UiIcon icon, Vector2 at)
    {
        var size = new Vector2(230f, 60f);
        UiCounter counter = UiBuild.Counter(parent, name, icon, size);
        counter.Plate.rectTransform.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), at, size);
        counter.Plate.gameObject.SetActive(false);
        return counter;
    }

    private static void Show(UiCounter? toast, ref int shown, int amount)
    {
        if (toast is null)
        {
            return;
        }

        if (amount != shown)
        {
            shown = amount;
            toast.Amount.text = NumberText.Plus(amount);
        }

        if (!toast.Plate.gameObject.activeSelf)
        {
            toast.Plate.gameObject.SetActive(true);
        }
    }

    private static void Tick(ref float left, UiCounter? toast, float dt)
    {
        if (left <= 0f)
        {
            return;
        }

        left -= dt;
        if (left <= 0f)
        {
            Hide(toast);
        }
    }

    private static void Hide(UiCounter? toast)
    {
        if (toast is not null && toast.Plate.gameObject.activeSelf)
        {
            toast.Plate.gameObject.SetActive(false);
        }
    }
}

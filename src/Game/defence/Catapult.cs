using Engine.Scenes;
using Engine.UI;

/// <summary>A catapult on the wall; it only offers its upgrade button (its attack is the catapult strike skill).</summary>
public class Catapult : Behaviour
{
    /// <summary>Opens the catapult upgrade panel.</summary>
    public Button? _upgradeBtn;

    /// <summary>Opens the catapult damage upgrade panel; the screens that own that panel assign it.</summary>
    public static Action? ShowCatapultDamagePanel;

    private readonly Action _onUpgradeClick;

    public Catapult() => _onUpgradeClick = OnUpgradeClick;

    protected override void Start()
    {
        _upgradeBtn?.onClick.AddListener(_onUpgradeClick);
    }

    /// <summary>The panel hook belongs to one scene: cleared at scene load.</summary>
    internal static void ResetStatics() => ShowCatapultDamagePanel = null;

    private void OnUpgradeClick()
    {
        // Until the upgrade screens give the panel, the button shows nothing.
        Action? show = ShowCatapultDamagePanel;
        if (show is null)
        {
            return;
        }

        GameObject? click = SoundManager.PlaySound(SoundManager.Sound.BtnClick1);
        if (click is not null)
        {
            EngineObject.Destroy(click, 2f);
        }

        show();
    }
}

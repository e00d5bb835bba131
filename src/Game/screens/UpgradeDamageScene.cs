using Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace UI.Scene;

/// <summary>
/// A damage upgrade panel (one for towers, one for catapults): two firing modes, each with its
/// damage upgrade; selecting a mode sets the towers' firing mode (1 single arrow, 2 burst of three).
/// </summary>
public class UpgradeDamageScene : Behaviour
{
    public Button? _exitBtn;

    /// <summary>The looks of a mode button that is not selected / selected.</summary>
    public UiButtonLooks? _unselectSprite;
    public UiButtonLooks? _selectSprite;

    public List<Button> _selectBtns = new();
    public List<UpgradeDamage> _upgradeDamages = new();

    /// <summary>Panel parts; part 0 shows only once the tower row is above level 20.</summary>
    public List<GameObject> _uis = new();

    /// <summary>Says when part 0 opens, while it is hidden.</summary>
    public Text? _lockedNote;

    /// <summary>The general upgrade screen, when the panel can be opened over it.</summary>
    public GeneralUpgrade? _generalUpgrade;

    private bool _wired;
    private int _openedFrame = -1;

    /// <summary>The damage bonus of the selected mode.</summary>
    public int Damage { get; private set; }

    /// <summary>The mode shown as selected.</summary>
    public int SelectedMode { get; private set; }

    protected override void OnEnable()
    {
        _openedFrame = Time.frameCount;

        // Checked at every opening, so the burst mode appears without a scene reload.
        ShowUnlockedParts();
    }

    protected override void Start()
    {
        if (!_wired)
        {
            _wired = true;
            _exitBtn?.onClick.AddListener(Close);
            for (int i = 0; i < _selectBtns.Count; i++)
            {
                int mode = i;
                _selectBtns[i].onClick.AddListener(() => SelectMode(mode));
            }
        }

        ShowUnlockedParts();
        Damage = _upgradeDamages.Count > 0 ? CurrentDamage(0) : 0;
        ShowSelected(0);
    }

    protected override void Update()
    {
        if (ScreenKeys.BackPressedSince(_openedFrame))
        {
            Close();
        }
    }

    /// <summary>Mode button i: selected look, the towers' firing mode i + 1, the mode's damage.</summary>
    public void SelectMode(int mode)
    {
        ScreenSound.Click();
        ShowSelected(mode);
        G.ProfileService.GameConfigInfoService.SetTowerMode(mode + 1);
        Damage = CurrentDamage(mode);
    }

    public void Close()
    {
        ScreenSound.Click();

        // Opened over the general upgrade screen, the home screen still shows that one.
        bool generalOpen = _generalUpgrade?.gameObject.activeSelf ?? false;
        Home.IsDisplayUI = generalOpen;
        gameObject.SetActive(false);
    }

    private void ShowUnlockedParts()
    {
        if (!G.HasProfileService || _uis.Count == 0)
        {
            return;
        }

        bool open = G.ProfileService.CastleUpgrade.GetCurrentLevel(DefenseUnitSpawner.Tower) > 20;
        _uis[0].SetActive(open);
        _lockedNote?.gameObject.SetActive(!open);
    }

    private int CurrentDamage(int mode)
    {
        // Before the item's first frame its Damage is not loaded yet: read it from the service.
        UpgradeDamage item = _upgradeDamages[mode];
        Profile.Logic.ProfileService.UpgradeDamageService service = G.ProfileService.UpgradeDmgService;
        return service.GetDamage(item._type, item._mode, service.GetCurrentLevel(item._type, item._mode));
    }

    private void ShowSelected(int mode)
    {
        SelectedMode = mode;
        for (int i = 0; i < _selectBtns.Count; i++)
        {
            TabLook.Apply(_selectBtns[i], i == mode ? _selectSprite : _unselectSprite, i == mode);
        }
    }
}

using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The skills panel: four tabs (general skills, base, army, consumable skills), each showing its
/// sub-panel; the skill points or gems to spend; a level badge on every skill button.
/// </summary>
public class GeneralSkill : Behaviour
{
    /// <summary>The four tab buttons.</summary>
    public List<Button> _listBtn = new();

    /// <summary>The four sub-panels, by tab.</summary>
    public List<GameObject> ListSkillUpgradeUI = new();

    public GameObject? _exPoint;
    public GameObject? _gemPoint;
    public Text? _pointText;
    public Text? _gemText;
    public Button? _exitBtn;

    /// <summary>The looks of the selected tab / the others.</summary>
    public UiButtonLooks? _toggleOffSprite;
    public UiButtonLooks? _toggleOnSprite;

    /// <summary>Per tab, the level text of each skill's badge.</summary>
    public List<Text> _skillItem = new();
    public List<Text> _baseItem = new();
    public List<Text> _armyItem = new();
    public List<Text> _cskillItem = new();

    private bool _wired;
    private int _openedFrame = -1;
    private int _shownPoints = int.MinValue;
    private int _shownGems = int.MinValue;

    public Button? BaseBtn => _listBtn.Count > 1 ? _listBtn[1] : null;

    public Button? ArmyBtn => _listBtn.Count > 2 ? _listBtn[2] : null;

    public Button? CSkillBtn => _listBtn.Count > 3 ? _listBtn[3] : null;

    /// <summary>The tab shown.</summary>
    public int SelectedTab { get; private set; }

    protected override void OnEnable() => _openedFrame = Time.frameCount;

    protected override void Start()
    {
        if (!_wired)
        {
            _wired = true;
            for (int i = 0; i < _listBtn.Count; i++)
            {
                int tab = i;
                _listBtn[i].onClick.AddListener(() => SelectTab(tab));
            }

            _exitBtn?.onClick.AddListener(Close);
        }

        SelectTab(0);
        DisplayLevel();
    }

    protected override void Update()
    {
        if (ScreenKeys.BackPressedSince(_openedFrame))
        {
            Close();
            return;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        int points = status.GetSkillPoint();
        if (points != _shownPoints && _pointText is not null)
        {
            _shownPoints = points;
            _pointText.text = points.ToString(CultureInfo.InvariantCulture) + " POINT(S)";
        }

        int gems = status.GetTotalGem();
        if (gems != _shownGems && _gemText is not null)
        {
            _shownGems = gems;
            _gemText.text = gems.ToString(CultureInfo.InvariantCulture) + " GEM(S)";
        }
    }

    /// <summary>Tab t: its sub-panel only, the skill points (or, on the consumable tab, the gems).</summary>
    public void SelectTab(int tab)
    {
        SelectedTab = tab;
        _exPoint?.SetActive(tab != 3);
        _gemPoint?.SetActive(tab == 3);
        ScreenSound.Click();
        for (int n = 0; n < ListSkillUpgradeUI.Count; n++)
        {
            ListSkillUpgradeUI[n].SetActive(n == tab);
        }

        for (int n = 0; n < _listBtn.Count; n++)
        {
            TabLook.Apply(_listBtn[n], n == tab ? _toggleOffSprite : _toggleOnSprite, n == tab);
        }
    }

    /// <summary>Each skill's badge shows its level + 1.</summary>
    public void DisplayLevel()
    {
        ProfileService.SkillInfo skills = G.ProfileService.SkillInfoService;
        Fill(_skillItem, skills.GetSkillLevels());
        Fill(_baseItem, skills.GetBaseArmyLevels(0));
        Fill(_armyItem, skills.GetBaseArmyLevels(1));
        Fill(_cskillItem, skills.GetCSkillLevels());
    }

    public void Close()
    {
        ScreenSound.Click();
        CameraController.IsDrag = true;
        UISceneManager.Instance?.TutorialScript?.DestroyTutorial(TutorialManager.TutorialStage.Stage4, 2);
        Home.IsDisplayUI = false;
        gameObject.SetActive(false);
    }

    private static void Fill(List<Text> badges, List<int> levels)
    {
        for (int n = 0; n < levels.Count && n < badges.Count; n++)
        {
            badges[n].text = (levels[n] + 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}

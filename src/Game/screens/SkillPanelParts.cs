using Engine.Scenes;
using Engine.UI;

namespace UI.Scene;

/// <summary>What the three skill sub-panels share: skill buttons with their borders, the upgrade button and the log of the last check.</summary>
public abstract class SkillPanelParts : Behaviour
{
    public List<Button> _listSkillBtns = new();
    public List<GameObject> _borders = new();
    public Button? _upgradeBtn;

    /// <summary>The skills panel, whose level badges follow every purchase.</summary>
    public GeneralSkill? _generalSkill;

    public int _currentSkill;
    public int _currentLevel;
    public int _maxLevel;

    private bool _wired;
    private (int, int, int, int, int, int)? _lastCheck;

    protected override void Start()
    {
        _currentSkill = 0;
        if (!_wired)
        {
            _wired = true;
            for (int i = 0; i < _listSkillBtns.Count; i++)
            {
                int skill = i;
                _listSkillBtns[i].onClick.AddListener(() =>
                {
                    ScreenSound.Click();
                    Select(skill);
                });
            }

            _upgradeBtn?.onClick.AddListener(Buy);
        }

        FirstFrame();
        Select(0);
    }

    protected override void Update()
    {
        if (_upgradeBtn is not null)
        {
            _upgradeBtn.interactable = CanBuy();
        }
    }

    /// <summary>Skill n: its border only, its texts.</summary>
    public void Select(int skill)
    {
        _currentSkill = skill;
        for (int i = 0; i < _borders.Count; i++)
        {
            _borders[i].SetActive(i == skill);
        }

        Show(skill);
    }

    /// <summary>The upgrade button; refused, spending nothing, unless every condition of the check holds.</summary>
    public void Buy()
    {
        if (!CanBuy())
        {
            return;
        }

        Purchase();
        Show(_currentSkill);
        _generalSkill?.DisplayLevel();
    }

    protected abstract void FirstFrame();

    protected abstract void Show(int skill);

    /// <summary>Whether the selected skill can be bought now.</summary>
    public abstract bool CanBuy();

    protected abstract void Purchase();

    /// <summary>
    /// True when the check's values differ from the last logged ones (logging every frame would drown
    /// the log and build a line a frame); the caller then logs its line.
    /// </summary>
    protected bool CheckChanged(int a, int b, int c = 0, int d = 0, int e = 0, int f = 0)
    {
        (int, int, int, int, int, int) values = (a, b, c, d, e, f);
        if (_lastCheck == values)
        {
            return false;
        }

        _lastCheck = values;
        return true;
    }
}

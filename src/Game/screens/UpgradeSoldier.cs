using System.Globalization;
using Core;
using Engine.Animation;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The soldier upgrade tree screen: a grid of soldier portraits (locked cells shown but not
/// clickable), the selected soldier's title, strength, weakness, health and damage with their bars,
/// three stars and the price of its next upgrade. The selected cell and the bars' scales are
/// class-level, shared with the tree service.
/// </summary>
public class UpgradeSoldier : Behaviour
{
    /// <summary>Row of the cell the screen shows.</summary>
    public static int CurrentRow;

    /// <summary>Index inside <see cref="CurrentRow"/> of the cell the screen shows.</summary>
    public static int RowIndex;

    /// <summary>Full scale of the health bar: twice the selected cell's health.</summary>
    public static int MaxHealth;

    /// <summary>Full scale of the damage bar: twice the selected cell's damage.</summary>
    public static int MaxDamage;

    /// <summary>Row -> the cell buttons of that row.</summary>
    public Dictionary<int, List<Button>> ListItems = new();

    /// <summary>Row -> the selection borders of that row.</summary>
    public Dictionary<int, List<GameObject>> ListBorderItems = new();

    /// <summary>Row -> per cell, its three star images.</summary>
    public Dictionary<int, List<Image[]>> ListStars = new();

    /// <summary>Row -> per cell, the lock shown while it is locked.</summary>
    public Dictionary<int, List<GameObject>> ListLocks = new();

    /// <summary>Row -> per cell, its portrait figure (dimmed while locked).</summary>
    public Dictionary<int, List<SkeletonGraphic>> ListFigures = new();

    public Image[] _starParent = [];
    public Text? _titleText;
    public Text? _strengthText;
    public Text? _weaknessText;
    public Text? _healthText;
    public Text? _damageText;
    public Text? _costText;
    public SkeletonGraphic? _soldierInfoImage;
    public BarScript? _healthBar;
    public BarScript? _damageBar;
    public Button? _upgradeBtn;
    public Button? _exitBtn;

    /// <summary>A star that is lit / not lit (the star icon, tinted).</summary>
    public Color _starOn = Color.white;
    public Color _starOff = new(0.22f, 0.22f, 0.26f, 0.9f);

    internal bool _isClick;

    private static readonly Color LockedFigure = new(0.35f, 0.35f, 0.4f, 1f);

    private bool _wired;
    private int _openedFrame = -1;
    private int _shownRow = -1;
    private int _shownIndex = -1;
    private int _shownTimes = -1;
    private readonly bool[] _loggedStars = new bool[3];
    private bool _starsLogged;

    public Button? UpgradeBtn => _upgradeBtn;

    public Button? ExitBtn => _exitBtn;

    /// <summary>Back to the state of a fresh process; tests and scene loads.</summary>
    internal static void ResetStatics()
    {
        CurrentRow = 0;
        RowIndex = 0;
        MaxHealth = 0;
        MaxDamage = 0;
    }

    protected override void OnEnable() => _openedFrame = Time.frameCount;

    protected override void Start()
    {
        ProfileService.SoldierTree tree = G.ProfileService.SoldierTreeService;
        _isClick = false;
        TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
        tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage3, 0);
        tutorial?.SpawnTutorial(_upgradeBtn, TutorialManager.TutorialStage.Stage3, 1, false);
        ClampSelection(tree);
        MaxHealth = 2 * tree.GetHP(CurrentRow, RowIndex);
        MaxDamage = 2 * tree.GetDamage(CurrentRow, RowIndex);
        _healthBar?.BarIncrease(0f, MaxHealth);
        _damageBar?.BarIncrease(0f, MaxDamage);
        if (!_wired)
        {
            _wired = true;
            _upgradeBtn?.onClick.AddListener(Upgrade);
            _exitBtn?.onClick.AddListener(ExitUpgradeTree);
            foreach ((int row, List<Button> cells) in ListItems)
            {
                for (int i = 0; i < cells.Count; i++)
                {
                    int r = row;
                    int index = i;
                    cells[i].onClick.AddListener(() => GetSoldierPosition(r, index));
                }
            }
        }

        ResetBorder(CurrentRow, RowIndex);
        RefreshCells(tree);
        DisplaySoldierInfo(tree, true);
        UpdateUpgradeButton(tree);
    }

    protected override void Update()
    {
        if (ScreenKeys.BackPressedSince(_openedFrame))
        {
            ExitUpgradeTree();
            return;
        }

        ProfileService.SoldierTree tree = G.ProfileService.SoldierTreeService;
        ClampSelection(tree);
        SetStarStatus(_starParent, CurrentRow, RowIndex);

        // The tree moves the selection to a newly unlocked cell after a third upgrade.
        if (tree.GetUpgradeTime(CurrentRow, RowIndex) == 0)
        {
            ResetBorder(CurrentRow, RowIndex);
        }

        RefreshCells(tree);
        if (RowIndex < tree.GetTotalColumn(CurrentRow))
        {
            DisplaySoldierInfo(tree, false);
            UpdateUpgradeButton(tree);
        }
    }

    /// <summary>Lights the star images of <paramref name="parent"/> by the cell's stars.</summary>
    public void SetStarStatus(Image[] parent, int row, int index)
    {
        ProfileService.SoldierTree tree = G.ProfileService.SoldierTreeService;
        for (int a = 0; a < parent.Length; a++)
        {
            bool on = tree.GetStarStatus(row, index, a);
            parent[a].color = on ? _starOn : _starOff;
            if (ReferenceEquals(parent, _starParent) && (!_starsLogged || _loggedStars[a] != on))
            {
                // Logged when a star changes, not every frame.
                _loggedStars[a] = on;
                Debug.Log("soldierImage.sprite " + a + ": " + (on ? "StarOn" : "StarOff"));
            }
        }

        if (ReferenceEquals(parent, _starParent))
        {
            _starsLogged = true;
        }
    }

    /// <summary>Hides every border and shows the given cell's.</summary>
    public void ResetBorder(int row, int rowIndex)
    {
        foreach ((int r, List<GameObject> borders) in ListBorderItems)
        {
            for (int i = 0; i < borders.Count; i++)
            {
                bool show = r == row && i == rowIndex;
                if (borders[i].activeSelf != show)
                {
                    borders[i].SetActive(show);
                }
            }
        }
    }

    /// <summary>A cell was clicked: it becomes the selected cell.</summary>
    public void GetSoldierPosition(int row, int rowIndex)
    {
        ScreenSound.Click();
        ResetBorder(row, rowIndex);
        CurrentRow = row;
        RowIndex = rowIndex;
    }

    public void ExitUpgradeTree()
    {
        ScreenSound.Click();
        CameraController.IsDrag = true;
        UISceneManager.Instance?.TutorialScript?.DestroyTutorial(TutorialManager.TutorialStage.Stage3, 2);
        Home.IsDisplayUI = false;
        gameObject.SetActive(false);
    }

    /// <summary>The upgrade button; refused, spending nothing, when the wallet is short.</summary>
    public void Upgrade()
    {
        ProfileService ps = G.ProfileService;
        if (!CanUpgrade(ps.SoldierTreeService, ps.GameConfigInfoService))
        {
            return;
        }

        ScreenSound.Click();
        ScreenSound.Spend();
        ps.SoldierTreeService.Upgrade(CurrentRow, RowIndex);
        ClampSelection(ps.SoldierTreeService);
        DisplaySoldierInfo(ps.SoldierTreeService, true);
        if (EnemySpawner.StageIndex == 2 && !_isClick)
        {
            TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
            tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage3, 1);
            tutorial?.SpawnTutorial(_exitBtn, TutorialManager.TutorialStage.Stage3, 2, false);
            _isClick = true;
        }
    }

    internal static bool CanUpgrade(ProfileService.SoldierTree tree, ProfileService.GameConfigInfo status)
    {
        int times = tree.GetUpgradeTime(CurrentRow, RowIndex);
        return !tree.GetUpgradeStatus(CurrentRow, RowIndex) && status.GetTotalGold() >= tree.GetCostUpgrade(CurrentRow, RowIndex, times);
    }

    private void UpdateUpgradeButton(ProfileService.SoldierTree tree)
    {
        if (_upgradeBtn is not null)
        {
            _upgradeBtn.interactable = CanUpgrade(tree, G.ProfileService.GameConfigInfoService);
        }
    }

    private void RefreshCells(ProfileService.SoldierTree tree)
    {
        foreach ((int row, List<Button> cells) in ListItems)
        {
            for (int i = 0; i < cells.Count; i++)
            {
                bool unlocked = tree.GetIsUnlock(row, i);
                cells[i].interactable = unlocked;
                if (ListLocks.TryGetValue(row, out List<GameObject>? locks) && locks[i].activeSelf == unlocked)
                {
                    locks[i].SetActive(!unlocked);
                }

                if (ListFigures.TryGetValue(row, out List<SkeletonGraphic>? figures))
                {
                    figures[i].color = unlocked ? Color.white : LockedFigure;
                }

                if (ListStars.TryGetValue(row, out List<Image[]>? stars))
                {
                    SetStarStatus(stars[i], row, i);
                }
            }
        }
    }

    /// <summary>The selected soldier's texts, portrait, bars and price; rebuilt only when the cell or its upgrades change.</summary>
    private void DisplaySoldierInfo(ProfileService.SoldierTree tree, bool force)
    {
        int times = tree.GetUpgradeTime(CurrentRow, RowIndex);
        if (!force && _shownRow == CurrentRow && _shownIndex == RowIndex && _shownTimes == times)
        {
            return;
        }

        _shownRow = CurrentRow;
        _shownIndex = RowIndex;
        _shownTimes = times;
        CultureInfo inv = CultureInfo.InvariantCulture;
        CardWidgets.SetText(_titleText, tree.GetTitle(CurrentRow, RowIndex));
        CardWidgets.SetText(_strengthText, tree.GetStrength(CurrentRow, RowIndex));
        CardWidgets.SetText(_weaknessText, tree.GetWeakness(CurrentRow, RowIndex));
        int health = tree.GetHP(CurrentRow, RowIndex);
        int damage = tree.GetDamage(CurrentRow, RowIndex);
        CardWidgets.SetText(_healthText, health.ToString(inv));
        CardWidgets.SetText(_damageText, damage.ToString(inv));
        _healthBar?.BarIncrease(0f, MaxHealth);
        _healthBar?.SetCurrentVal(health);
        _damageBar?.BarIncrease(0f, MaxDamage);
        _damageBar?.SetCurrentVal(damage);
        CardWidgets.SetText(_costText, tree.GetCostUpgrade(CurrentRow, RowIndex, times).ToString(inv));
        ShowPortrait(_soldierInfoImage, tree, CurrentRow, RowIndex);
    }

    /// <summary>A cell's soldier figure in its skin, standing in its first pose.</summary>
    internal static void ShowPortrait(SkeletonGraphic? figure, ProfileService.SoldierTree tree, int row, int index)
    {
        if (figure is null)
        {
            return;
        }

        // An id the figures do not know (an edited text) shows the first soldier rather than failing.
        string? id = tree.GetIDAt(row, index);
        int soldier = Math.Max(0, FigureLibrary.SoldierIds.ToList().IndexOf(id ?? string.Empty));
        figure.skeletonDataAsset = FigureLibrary.Soldier(soldier);
        figure.initialSkinName = tree.GetSkin(row, index) ?? string.Empty;
        figure.Initialize(true);
        if (figure.Skeleton?.Data.FindSkin(figure.initialSkinName) is null)
        {
            figure.initialSkinName = string.Empty;
            figure.Initialize(true);
        }
    }

    /// <summary>A selection read from an edited profile is brought back inside the tree.</summary>
    private static void ClampSelection(ProfileService.SoldierTree tree)
    {
        CurrentRow = Math.Clamp(CurrentRow, 0, Math.Max(0, tree.GetTotalRow() - 1));
        RowIndex = Math.Clamp(RowIndex, 0, Math.Max(0, tree.GetTotalColumn(CurrentRow) - 1));
    }
}

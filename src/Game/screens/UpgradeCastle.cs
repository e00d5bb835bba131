using System.Globalization;
using Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// One castle upgrade row of the general upgrade screen (wall, archer, tower or catapult): level,
/// bar, price and the purchase, which also places or re-ranks the wall's defenders.
/// </summary>
public class UpgradeCastle : Behaviour
{
    public const string LevelPrefix = "Level ";

    public BarScript? _barScript;
    public Button? _upgradeBtn;
    public Text? _level;
    public Text? _cost;

    /// <summary>"wall", "archer", "tower" or "catapult".</summary>
    public string _typeOfUpgrade = DefenseUnitSpawner.Wall;

    /// <summary>What the next level brings (health, rank, cooldown); not a field of the design, a help to the player.</summary>
    public Text? _effect;

    public int _maxLevel = 100;
    public int _spawnIndex;
    public List<Transform> _spawnPoints = new();
    public List<Text> _listProperties = new();

    /// <summary>The castle rows in type order; the chained purchase of the second stage buys on the tower row.</summary>
    public List<UpgradeCastle>? ListCastle;

    /// <summary>Rank of the current level of the last row started.</summary>
    public static int CurrentRank;

    private bool _started;
    private int _shownLevel = -1;

    public int CurrentLevel { get; private set; }

    protected override void Start()
    {
        ProfileService ps = G.ProfileService;
        _maxLevel = 100;
        if (_typeOfUpgrade is DefenseUnitSpawner.Archer or DefenseUnitSpawner.Tower)
        {
            _spawnIndex = ps.CastleUpgrade.GetCurrentArcherAndTowerSpawnIndex(_typeOfUpgrade);
        }

        _spawnPoints.Clear();
        if (PrefabManager.Instance is { } registry && registry.DefenseUnitParent.Count > TypeIndex)
        {
            Transform parent = registry.DefenseUnitParent[TypeIndex];
            for (int i = 0; i < parent.childCount; i++)
            {
                _spawnPoints.Add(parent.GetChild(i));
            }
        }

        _barScript?.BarIncrease(0f, _maxLevel);
        updateData();
        CurrentRank = ps.CastleUpgrade.GetDefenseUnitRank(_typeOfUpgrade, ps.CastleUpgrade.GetCurrentLevel(_typeOfUpgrade));
        checkIfSufficientToUpgrade();
        if (!_started)
        {
            _started = true;
            _upgradeBtn?.onClick.AddListener(UpgradeDefenseUnit);
        }
    }

    protected override void Update()
    {
        // A purchase elsewhere (the chained tower level) changes this row's level.
        if (G.ProfileService.CastleUpgrade.GetCurrentLevel(_typeOfUpgrade) != _shownLevel)
        {
            updateData();
        }

        checkIfSufficientToUpgrade();
    }

    /// <summary>Level, bar, price and the next level's effect from the service.</summary>
    public void updateData()
    {
        ProfileService.CastleUpgradeService castle = G.ProfileService.CastleUpgrade;
        CurrentLevel = castle.GetCurrentLevel(_typeOfUpgrade);
        _shownLevel = CurrentLevel;
        _barScript?.SetCurrentVal(CurrentLevel);
        if (_level is not null)
        {
            _level.text = LevelPrefix + CurrentLevel;
        }

        if (_cost is not null)
        {
            _cost.text = castle.GetCostUpgrade(_typeOfUpgrade, CurrentLevel).ToString(CultureInfo.InvariantCulture);
        }

        if (_effect is not null)
        {
            _effect.text = NextEffect(castle, _typeOfUpgrade, CurrentLevel);
        }
    }

    /// <summary>
    /// In the second stage the archer and tower rows cannot be bought; otherwise a row can be bought
    /// while the gold covers its price and it is below the top level.
    /// </summary>
    public bool checkIfSufficientToUpgrade()
    {
        bool can = CanBuy(G.ProfileService);
        if (_upgradeBtn is not null)
        {
            _upgradeBtn.interactable = can;
        }

        return can;
    }

    /// <summary>The purchase of the row's button; refused, spending nothing, when the wallet is short.</summary>
    public void UpgradeDefenseUnit()
    {
        ProfileService ps = G.ProfileService;
        if (!CanBuy(ps))
        {
            return;
        }

        Buy(ps);
    }

    internal bool CanBuy(ProfileService ps)
    {
        ProfileService.CastleUpgradeService castle = ps.CastleUpgrade;
        int level = castle.GetCurrentLevel(_typeOfUpgrade);
        if (EnemySpawner.StageIndex == 1 && _typeOfUpgrade is DefenseUnitSpawner.Archer or DefenseUnitSpawner.Tower)
        {
            return false;
        }

        return level < _maxLevel && ps.GameConfigInfoService.GetTotalGold() >= castle.GetCostUpgrade(_typeOfUpgrade, level);
    }

    private void Buy(ProfileService ps)
    {
        ScreenSound.Click();
        ScreenSound.Spend();
        ProfileService.CastleUpgradeService castle = ps.CastleUpgrade;
        int before = castle.GetCurrentLevel(_typeOfUpgrade);
        PlaceDefenders(ps, before);
        castle.Upgrade(_typeOfUpgrade);
        updateData();

        // The second stage's lesson: any row reaching level 3 there ends the upgrade step, points
        // at the exit, and buys a tower level as well, whatever the wallet says (the service
        // takes only gold that is there).
        if (EnemySpawner.StageIndex == 1 && CurrentLevel == 3 && ListCastle is { Count: > 2 } rows && rows[2] != this)
        {
            TutorialScript? tutorial = UISceneManager.Instance?.TutorialScript;
            tutorial?.DestroyTutorial(TutorialManager.TutorialStage.Stage2, 1);
            tutorial?.SpawnTutorial(UISceneManager.Instance?.GeneralUpgrade?._exitBtn, TutorialManager.TutorialStage.Stage2, 2, false);
            rows[2].Buy(ps);
        }

        checkIfSufficientToUpgrade();
    }

    private void PlaceDefenders(ProfileService ps, int levelBefore)
    {
        DefenseUnitSpawner? spawner = UISceneManager.Instance?.Home?.DefenseUnitSpawner;
        if (spawner is null || PrefabManager.Instance is null)
        {
            return;
        }

        switch (_typeOfUpgrade)
        {
            case DefenseUnitSpawner.Archer:
            case DefenseUnitSpawner.Tower:
                spawner.PlaceOrRerank(ps, _typeOfUpgrade, levelBefore);
                _spawnIndex = ps.CastleUpgrade.GetCurrentArcherAndTowerSpawnIndex(_typeOfUpgrade);
                break;
            case DefenseUnitSpawner.CatapultType:
                spawner.PlaceCatapult(ps, levelBefore, ref _spawnIndex);
                break;
        }
    }

    private int TypeIndex => ProfileService.CastleUpgradeService.ConvertStrIntoInt(_typeOfUpgrade);

    /// <summary>What buying the next level does, in a few words.</summary>
    internal static string NextEffect(ProfileService.CastleUpgradeService castle, string type, int level)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        return type switch
        {
            DefenseUnitSpawner.Wall => "+" + Vaskel.Helper.SafeGetAtIndex(castle.HealthUpgrades, level).ToString(inv) + " wall health",
            DefenseUnitSpawner.Archer => "Archer rank " + (castle.GetDefenseUnitRank(type, level) + 1).ToString(inv),
            DefenseUnitSpawner.Tower => "-" + castle.GetCooldownUpgrade(type, level).ToString(inv) + "s volley cooldown",
            _ => "-" + castle.GetCooldownUpgrade(type, level + 1).ToString(inv) + "s strike cooldown",
        };
    }
}

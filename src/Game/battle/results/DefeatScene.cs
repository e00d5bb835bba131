using System.Globalization;
using Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The defeat panel: pays the battle's gold times the lose bonus, keeps the gems, updates the loss
/// counters and reloads the scene. It pays out once, whatever is pressed.
/// </summary>
public class DefeatScene : Behaviour
{
    internal Button? _backBtn;
    internal List<GameObject> _rewards = new();
    internal float _startBonus;
    internal float _endBonus;
    internal float _elapsedTime;

    private CountUp _gold;
    private bool _paidOut;
    private bool _shown;

    /// <summary>The panel has paid out (it then only waits for the reload).</summary>
    public bool IsPaidOut => _paidOut;

    protected override void Awake()
    {
        _backBtn?.onClick.AddListener(BackHome);
    }

    protected override void OnEnable()
    {
        // Shown again (hidden and re-shown) it must not apply the bonus a second time.
        if (_paidOut || _shown)
        {
            return;
        }

        _shown = true;

        ProfileService ps = G.ProfileService;
        ProfileService.GameConfigInfo config = ps.GameConfigInfoService;
        int stage = EnemySpawner.StageIndex;

        if (stage == 9)
        {
            config.SetFinishStatus(6, 0, false);
        }

        if (stage == 4)
        {
            int amount = ps.LuckyService.GetItemAmount(3);
            config.SetSkillAmount(0, amount);
            GameManager.PrintLogMessage("cskill 1: " + amount);
        }

        if (stage == 6)
        {
            int amount = ps.LuckyService.GetItemAmount(3);
            config.SetSkillAmount(1, amount);
            config.SetLostFirstTimeAtStage7Status(true);
            GameManager.PrintLogMessage("cskill 2: " + amount);
        }

        // The defeat screen sends its event straight to analytics.
        Analytics.LogEvent("level_lose_" + stage);
        VictoryScene.PlayClick(SoundManager.Sound.BattleDefeat, 5f);
        CameraController.IsDrag = false;

        GoldScript? goldScript = PlayerBarScript.Instance?.GoldScript;
        GemScript? gemScript = PlayerBarScript.Instance?.GemScript;
        float gold = (goldScript?.GetGoldBonus() ?? 0f) * config.LoseBonus;
        goldScript?.MultipleGoldBonus(config.LoseBonus);
        int gems = gemScript?.GetGemBonus() ?? 0;
        ResultPayout.CreditGems();

        if (_rewards.Count > 0)
        {
            _rewards[0].SetActive(gold != 0f);
            RewardRows.SetText(_rewards, 0, "x" + ((int)gold).ToString(CultureInfo.InvariantCulture));
        }

        if (_rewards.Count > 1)
        {
            _rewards[1].SetActive(gems != 0);
            RewardRows.SetText(_rewards, 1, "x" + gems.ToString(CultureInfo.InvariantCulture));
        }

        _gold = new CountUp(gold, 10f, 0f);
        _startBonus = 0f;
        _endBonus = gold;
        _elapsedTime = 0f;
    }

    protected override void Update()
    {
        if (_paidOut)
        {
            return;
        }

        if (_gold.Step(Time.interfaceDeltaTime))
        {
            RewardRows.SetText(_rewards, 0, _gold.Label());
        }

        _startBonus = _gold.Shown;
        _elapsedTime = _gold.Elapsed;
    }

    /// <summary>The panel's only button: count the loss, credit the gold once, save and reload.</summary>
    public void BackHome()
    {
        if (_paidOut)
        {
            return;
        }

        _paidOut = true;
        if (_backBtn is not null)
        {
            _backBtn.interactable = false;
        }

        VictoryScene.PlayClick(SoundManager.Sound.BtnClick1, 2f);
        ProfileService ps = G.ProfileService;
        ProfileService.GameConfigInfo config = ps.GameConfigInfoService;
        config.SetNumberOfConsecutiveLost(config.GetNumberOfConsecutiveLost() + 1);
        if (config.GetNumberOfDefeatTime() % 4 == 0 && EnemySpawner.StageIndex > 9)
        {
            config.SetDefeatStatus(true);
        }

        config.AddNumberOfDefeatTime();
        ResultPayout.CreditBattleBonuses();
        GameManager.IsDisplayIntestitalAds = true;
        ps.UpdatePlayerProfile();
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }
}

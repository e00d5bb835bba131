using Core;
using Engine.Animation;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using UI.Scene;
using Profile.Logic;
using Vaskel;

/// <summary>
/// The guardian screen: one card per guardian (figure, level, health and damage bars, upgrade price
/// and button), the unlock card of a guardian still to be bought, and a summon toggle per guardian.
/// The summoned guardian is the one that stands on the battlefield from stage index 10 on.
/// </summary>
public class GuardianScene : Behaviour
{
    /// <summary>First stage index at which the chosen guardian stands in front of the castle.</summary>
    public const int GuardianStageIndex = 10;

    /// <summary>The guardian the tenth stage introduces (built by the first card).</summary>
    public const int IntroGuardianId = 3;

    private static GuardianScene? _instance;

    internal List<Button> _selectBtns = new();
    internal Sprite? _toggleOn;
    internal Sprite? _toggleOff;
    internal List<SkeletonGraphic> _guardianSprites = new();

    /// <summary>Unlock cards of guardians 1 and 2, in that order.</summary>
    public List<UnlockGuardianUpgrade> UnlockGuardianUpgrades = new();

    /// <summary>Cards of guardians 0, 1 and 2.</summary>
    public List<UpgradeGuardian> UpgradeGuardians = new();

    public Button? ExitBtn;

    private bool _wired;

    /// <summary>The scene's guardian screen (hidden or shown); a destroyed one counts as none.</summary>
    public static GuardianScene? Instance => _instance is not null && !_instance.IsDestroyed ? _instance : null;

    /// <summary>Where the guardian's upgrade button lives on the interface.</summary>
    public static Transform? ButtonLayer { get; internal set; }

    /// <summary>Guardian 0 and 2 are always available; others once bought.</summary>
    public static bool IsUnlocked(ProfileService ps, int id) => id == 0 || id == 2 || (id < IntroGuardianId && ps.GameConfigInfoService.GetPurchaseStatus(id));

    /// <summary>The builder names the screen at once: the battle start needs it while it is still hidden.</summary>
    internal static void SetInstance(GuardianScene scene) => _instance = scene;

    internal static void ResetStatics()
    {
        _instance = null;
        ButtonLayer = null;
    }

    /// <summary>Battle start: from stage index 10 on, the chosen guardian and its squad take the field.</summary>
    public GameObject? SummonAtBattleStart(int stageIndex)
    {
        if (stageIndex < GuardianStageIndex || !G.HasProfileService)
        {
            return null;
        }

        int id = G.ProfileService.GameConfigInfoService.GetCurrentSummonGuardian();
        UpgradeGuardian? card = Card(id);
        return card?.UpdateGuardian(id);
    }

    /// <summary>Stage index 9: the first card builds the introductory guardian; its upgrade button stays hidden.</summary>
    public GameObject? SummonIntroGuardian()
    {
        UpgradeGuardian? card = UpgradeGuardians.Count > 0 ? UpgradeGuardians[0] : null;
        GameObject? guardian = card?.UpdateGuardian(IntroGuardianId);
        if (guardian is not null)
        {
            guardian.AddComponent<DemoGuardian>();
            GameManager.UpgradeGuardianBtn?.SetActive(false);
        }

        return guardian;
    }

    /// <summary>Makes guardian <paramref name="index"/> the summoned one and rebuilds it on the field.</summary>
    public void SummonGuardian(int index)
    {
        BattleCooldownButton.PlaySound(SoundManager.Sound.BtnClick1, 2f);
        if (!G.HasProfileService || index < 0 || index >= UpgradeGuardians.Count || !IsUnlocked(G.ProfileService, index))
        {
            return;
        }

        for (int i = 0; i < _selectBtns.Count; i++)
        {
            SetToggle(_selectBtns[i], true, _toggleOn);
        }

        for (int i = 0; i < UpgradeGuardians.Count; i++)
        {
            UpgradeGuardians[i].IsSelect = false;
        }

        if (index < _selectBtns.Count)
        {
            SetToggle(_selectBtns[index], false, _toggleOff);
        }

        UpgradeGuardian card = UpgradeGuardians[index];
        card.IsSelect = true;
        card.UpdateGuardian(index);
        G.ProfileService.GameConfigInfoService.SetCurrentSummonGuardian(index);
        RefreshToggleLabels(index);
    }

    /// <summary>Opens the screen over the battlefield.</summary>
    public void Open()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        CameraController.IsDrag = false;
        for (int i = 0; i < UpgradeGuardians.Count; i++)
        {
            UpgradeGuardians[i].UpdateGuardianInfo();
        }

        UpdateGuardianSprite();
    }

    /// <summary>Shows the cards that apply: a bought guardian's upgrade card, else its unlock card.</summary>
    public void DisplayGuardian()
    {
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService ps = G.ProfileService;
        if (UpgradeGuardians.Count > 0)
        {
            Show(UpgradeGuardians[0].gameObject, true);
        }

        for (int k = 0; k < UnlockGuardianUpgrades.Count; k++)
        {
            int id = k + 1;
            bool unlocked = IsUnlocked(ps, id);
            Show(UnlockGuardianUpgrades[k].gameObject, !unlocked);
            if (id < UpgradeGuardians.Count)
            {
                Show(UpgradeGuardians[id].gameObject, unlocked);
            }
        }
    }

    /// <summary>Each guardian's figure in the skin of its level.</summary>
    public void UpdateGuardianSprite()
    {
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService ps = G.ProfileService;
        for (int i = 0; i < _guardianSprites.Count; i++)
        {
            SkeletonGraphic figure = _guardianSprites[i];
            int skinIndex = ps.GuardianProfileService.GetSkin(i, ps.GuardianProfileService.GetGuardianLevel(i));
            string skin = Helper.SafeGetAtIndex(ps.GameConfigInfoService.GuardianSkins, skinIndex) ?? string.Empty;
            if (!string.Equals(figure.initialSkinName, skin, StringComparison.Ordinal) || !figure.valid)
            {
                figure.initialSkinName = skin;
                figure.Initialize(true);
                figure.Skeleton?.SetSkin(skin.Length == 0 ? null : skin);
                figure.Skeleton?.SetSlotsToSetupPose();
                figure.AnimationState?.SetAnimation(0, "Idle", true);
            }
        }
    }

    /// <summary>Closes the screen and gives the camera back to the player.</summary>
    public void Close()
    {
        BattleCooldownButton.PlaySound(SoundManager.Sound.BtnClick1, 2f);
        gameObject.SetActive(false);
        CameraController.IsDrag = true;
    }

    protected override void Awake()
    {
        if (Instance is null)
        {
            _instance = this;
        }

        if (_wired)
        {
            return;
        }

        _wired = true;
        ExitBtn?.onClick.AddListener(Close);
        for (int i = 0; i < _selectBtns.Count; i++)
        {
            int index = i;
            _selectBtns[i].onClick.AddListener(() => SummonGuardian(index));
        }
    }

    protected override void Start()
    {
        UpdateGuardianSprite();
        if (G.HasProfileService)
        {
            int current = G.ProfileService.GameConfigInfoService.GetCurrentSummonGuardian();
            SelectOnly(current);
            if (GameManager.Guardian is null || GameManager.GuardianIndex != current)
            {
                SummonGuardian(current);
            }
        }

        DisplayGuardian();
        UISceneManager.Instance?.TutorialScript?.SpawnTutorial(UpgradeGuardians.Count > 0 ? UpgradeGuardians[0].UpgradeBtn : null, TutorialManager.TutorialStage.Stage11, 1, false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Close();
            return;
        }

        DisplayGuardian();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    // Marks the summoned card without rebuilding the guardian that already stands for it.
    private void SelectOnly(int index)
    {
        for (int i = 0; i < UpgradeGuardians.Count; i++)
        {
            UpgradeGuardians[i].IsSelect = i == index;
        }

        for (int i = 0; i < _selectBtns.Count; i++)
        {
            SetToggle(_selectBtns[i], i != index, i == index ? _toggleOff : _toggleOn);
        }

        RefreshToggleLabels(index);
    }

    private void RefreshToggleLabels(int selected)
    {
        for (int i = 0; i < _selectBtns.Count; i++)
        {
            Text? label = _selectBtns[i].GetComponent<UiButtonLook>()?.Label;
            if (label is not null)
            {
                label.text = i == selected ? "Summoned" : "Summon";
                label.GetComponent<UiTextShadow>()?.Follow();
            }
        }
    }

    private UpgradeGuardian? Card(int id)
    {
        for (int i = 0; i < UpgradeGuardians.Count; i++)
        {
            if (UpgradeGuardians[i].Id == id)
            {
                return UpgradeGuardians[i];
            }
        }

        return null;
    }

    private static void SetToggle(Button button, bool interactable, Sprite? sprite)
    {
        button.interactable = interactable;
        if (sprite is not null && button.image is { } image)
        {
            image.sprite = sprite;
        }
    }

    private static void Show(GameObject go, bool shown)
    {
        if (go.activeSelf != shown)
        {
            go.SetActive(shown);
        }
    }
}

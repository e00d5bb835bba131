using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Profile.Logic;
using UI.Scene;
using Vaskel;

/// <summary>
/// One guardian's card on the guardian screen: its stats at the current level, the gem price of the
/// next level and the upgrade button (offered only on the summoned guardian's card, up to level index
/// 99). The card also builds its guardian and the guardian's squad on the battlefield.
/// </summary>
public class UpgradeGuardian : GuardianCard
{
    /// <summary>Highest level index the card still offers to upgrade from is one below this.</summary>
    public const int MaxLevelIndex = 99;

    /// <summary>Guardian kind names by id (object name "guardian_" + kind).</summary>
    public static readonly string[] KindNames = ["paladin", "mage", "viking", "paladin"];

    public Button? UpgradeBtn;
    internal string? _soldierType;

    private bool _wired;

    /// <summary>This guardian is the summoned one.</summary>
    public bool IsSelect { get; set; }

    /// <summary>The object name of guardian <paramref name="id"/>'s kind; an id above 3 has an empty kind.</summary>
    public static string KindName(int id) => id >= 0 && id < KindNames.Length ? KindNames[id] : string.Empty;

    /// <summary>
    /// Whether a level may be bought now: the guardian is unlocked, below the last level the card offers
    /// and the tables hold a next level, and the wallet covers the current level's price.
    /// </summary>
    public static bool CanUpgrade(ProfileService ps, int id)
    {
        ProfileService.GuardianService guardians = ps.GuardianProfileService;
        int level = guardians.GetGuardianLevel(id);
        if (level >= MaxLevelIndex || !GuardianScene.IsUnlocked(ps, id))
        {
            return false;
        }

        Data.GuardianData record = Helper.SafeGetAtIndex(G.DataSetting.GuardianDatas, id);
        if (level + 1 >= record.Healths.Count || level + 1 >= record.Damages.Count)
        {
            return false;
        }

        return ps.GameConfigInfoService.GetTotalGem() >= guardians.GetGemCost(id, level);
    }

    /// <summary>Buys one level when <see cref="CanUpgrade"/> allows it; a refused purchase changes nothing.</summary>
    public static bool TryUpgrade(ProfileService ps, int id) => CanUpgrade(ps, id) && ps.GuardianProfileService.UpgradeGuardian(id);

    /// <summary>Refreshes the card's texts and bars from the profile.</summary>
    public void UpdateGuardianInfo()
    {
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService.GuardianService guardians = G.ProfileService.GuardianProfileService;
        _level = guardians.GetGuardianLevel(_id);
        ShowStats(guardians, guardians.GetGemCost(_id, _level));
    }

    /// <summary>The upgrade button is offered exactly on the summoned guardian's card below the last level.</summary>
    public bool checkUpgradeStatus() => IsSelect && _level < MaxLevelIndex;

    /// <summary>Shows the guardian screen and stops the camera drag.</summary>
    public void DisplayUpgradeUI()
    {
        GuardianScene? screen = GuardianScene.Instance;
        if (screen is not null)
        {
            screen.Open();
        }

        CameraController.IsDrag = false;
    }

    /// <summary>Puts guardian <paramref name="id"/> (at this card's level) and its squad on the battlefield, replacing any.</summary>
    public GameObject? UpdateGuardian(int id)
    {
        PrefabManager? registry = PrefabManager.Instance;
        if (!G.HasProfileService || registry?.SoldierPrefab is null || registry.GuardianSpawnPoint is null)
        {
            return null;
        }

        ProfileService ps = G.ProfileService;
        ProfileService.GuardianService guardians = ps.GuardianProfileService;
        GameManager.GuardianIndex = id;
        int level = guardians.GetGuardianLevel(_id);

        RemoveGuardian();
        GameObject guardian = InstantiateGuardian(registry, ps, id, level);
        Vector3 at = registry.GuardianSpawnPoint.position;
        guardian.transform.position = new Vector3(at.X, at.Y, at.Y);

        Soldier? unit = guardian.GetComponent<Soldier>();
        if (unit is not null)
        {
            unit.Sound = SoundManager.Sound.PaladinAttack;
            unit.SpawnPoint = registry.GuardianSpawnPoint;
            unit.AttackPoint = RandomChild(ps, registry.SoldierAttackPoint);
            unit.IsSoldier = true;
            unit.Speed = guardians.GetSpeed(id);
            unit.RangeDetect = guardians.GetRangeDetect(id);
            unit.RangeAttack = guardians.GetRangeAttack(id);
            unit.AttackTime = guardians.GetAttackTime(id);
            unit.UnitSize = guardians.GetScaleSize(id);
            unit.ScaleRatio = guardians.GetScaleRatio(id);
            if (unit.BarBackgroundRect is { } bar)
            {
                bar.transform.localPosition = new Vector3(0f, 1.75f, -5f);
                bar.sizeDelta = new Vector2(70f, 10f);
            }

            unit.Health = guardians.GetHealth(id, level);
            unit.Damage = guardians.GetDamage(id, level);
            GameManager.PrintLogMessage("id: " + id + ",health: " + unit.Health + ", damage: " + unit.Damage);
        }

        guardian.name = "guardian_" + KindName(id);
        SkinFigure(guardian, registry, ps, id, level, unit);
        SoldierSpawner.IsSoldierExist = true;

        DestroySquad();
        int squad = guardians.GetNumberOfUnit(id, level);
        List<SoldierInfo> lineUp = ps.SoldierTreeService.GetSoldierInUse();
        if (lineUp.Count > 0)
        {
            for (int index = Math.Min(squad, GameManager.GuardianEscortSlots) - 1; index >= 0; index--)
            {
                InitializeSquadMember(index, lineUp[0], id);
            }
        }

        return guardian;
    }

    /// <summary>Creates the guardian object and its upgrade button (shown above it).</summary>
    public GameObject InstantiateGuardian(PrefabManager registry, ProfileService ps, int id, int level)
    {
        GameObject guardian = Instantiate(registry.SoldierPrefab!, registry.GuardianSpawnPoint);
        GameManager.Guardian = guardian;
        if (registry.UpgradeGuardianBtn is { } template && GuardianScene.ButtonLayer is { } layer && EngineObject.IsAlive(layer))
        {
            GameObject button = Instantiate(template, layer);
            if (button.GetComponent<WorldFollower>() is { } follower)
            {
                follower.Target = guardian.transform;
            }

            button.GetComponentInChildren<Button>(true)?.onClick.AddListener(DisplayUpgradeUI);
            GameManager.UpgradeGuardianBtn = button;
        }

        if (ps.GuardianProfileService.GetNumberOfUnit(id, level) <= 0)
        {
            DestroySquad();
        }

        return guardian;
    }

    /// <summary>Builds squad member <paramref name="index"/> at its anchor from the line-up's soldier <paramref name="info"/>.</summary>
    internal static GameObject? InitializeSquadMember(int index, SoldierInfo info, int guardianId)
    {
        PrefabManager? registry = PrefabManager.Instance;
        Transform? anchors = registry?.SoldierGuardianSpawnPoint;
        if (registry?.SoldierPrefab is null || anchors is null || index < 0 || index >= anchors.childCount || !G.HasProfileService)
        {
            return null;
        }

        while (GameManager.ListSoldierGuardians.Count <= index)
        {
            GameManager.ListSoldierGuardians.Add(null);
        }

        ProfileService ps = G.ProfileService;
        Transform anchor = anchors.GetChild(index);
        if (GameManager.ListSoldierGuardians[index] is { } previous && EngineObject.IsAlive(previous))
        {
            RemoveMember(previous);
        }

        GameObject member = Instantiate(registry.SoldierPrefab, anchor);

        // A supporter is a soldier on the field like any other: its death takes it off the troop
        // counters, so its arrival puts it on them.
        SoldierSpawner.TotalSpawnSoldier++;
        SoldierSpawner.SoldierRemain++;
        Vector3 at = anchor.position;
        member.transform.position = new Vector3(at.X, at.Y, at.Y);
        GameManager.ListSoldierGuardians[index] = member;
        string tag = info.Tag ?? info.Id ?? string.Empty;
        member.tag = tag;
        member.name = "supporter";

        Soldier? unit = member.GetComponent<Soldier>();
        if (unit is null)
        {
            return member;
        }

        ProfileService.SoldierTree tree = ps.SoldierTreeService;
        bool known = G.DataSetting.Soldiers.ContainsKey(tag);
        unit.SpawnPoint = anchor;
        unit.AttackPoint = RandomChild(ps, registry.SoldierAttackPoint);
        unit.IsSoldier = true;
        unit.Speed = known ? tree.GetUnitSpeed(tag) : info.Speed;
        unit.RangeAttack = known ? tree.GetUnitRangeAttack(tag) : info.RangeAttack;
        unit.RangeDetect = known ? tree.GetUnitRangeDetect(tag) : info.RangeDetect;
        float attackTime = known ? tree.GetUnitAttackTime(tag) : info.AttackTime;
        unit.AttackTime = attackTime;
        unit.UnitSize = known ? tree.GetUnitScaleSize(tag) : info.ScaleSize;
        unit.ScaleRatio = known ? tree.GetUnitScaleRatio(tag) : info.ScaleRatio;
        unit.Health = info.Health;

        (SoundManager.Sound? sound, int figure) = SquadKind(ps.GuardianProfileService.GetSoldierType(guardianId));
        if (sound is { } s)
        {
            unit.Sound = s;
        }

        SkeletonDataAsset? data = Helper.SafeGetAtIndex(registry.SoldierDataAssets, figure);
        (int entry, float? height) = SquadEntry(data?.name);
        if (height is { } h && unit.BarBackgroundRect is { } bar)
        {
            bar.transform.localPosition = new Vector3(0f, h, -5f);
            bar.sizeDelta = new Vector2(50f, 10f);
        }

        ProfileService.SkillInfo skills = ps.SkillInfoService;
        float percent = skills.GetPercentUpgrade(1, entry, skills.GetBaseArmyLevel(1, entry));
        unit.Damage = info.Damage * (1f + (percent / 100f));

        if (unit.Shadow is not null)
        {
            unit.Shadow.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        }

        SkeletonAnimation? skeleton = member.GetComponent<SkeletonAnimation>();
        if (skeleton is not null)
        {
            if (data is not null)
            {
                skeleton.skeletonDataAsset = data;
            }

            skeleton.initialSkinName = info.Skin ?? string.Empty;
            skeleton.Initialize(true);
            skeleton.Skeleton?.SetSkin(string.IsNullOrEmpty(info.Skin) ? null : info.Skin);
            skeleton.Skeleton?.SetSlotsToSetupPose();
        }

        SpineVisual? visual = unit.SpineVisual ?? member.GetComponent<SpineVisual>();
        if (visual is not null)
        {
            visual.ScaleRatio = unit.ScaleRatio;
            visual.AttackDuration = Math.Min(visual.GetAnimDuration(SpineName.AnimName.Attack), attackTime);
            visual.DieDuration = visual.GetAnimDuration(SpineName.AnimName.Die);
        }

        return member;
    }

    /// <summary>Sound and figure index of a squad by its guardian's soldier kind; any other kind keeps the template's sound and uses figure 0.</summary>
    public static (SoundManager.Sound? Sound, int Figure) SquadKind(string? soldierType) => soldierType switch
    {
        "swordman" => (SoundManager.Sound.SwordmanAttack, 0),
        "spearman" => (SoundManager.Sound.SpearmanAttack, 1),
        "javelin" => (SoundManager.Sound.JavelinAttack, 2),
        _ => (null, 0),
    };

    /// <summary>Army upgrade entry and health-bar height of a squad figure by its name; no height leaves the template's bar.</summary>
    public static (int Entry, float? BarHeight) SquadEntry(string? figureName)
    {
        string n = figureName ?? string.Empty;
        if (n.Contains("sword", StringComparison.Ordinal))
        {
            return (0, 1f);
        }

        if (n.Contains("javelin", StringComparison.Ordinal))
        {
            return (1, 1f);
        }

        if (n.Contains("cavalier", StringComparison.Ordinal))
        {
            return (2, 1.5f);
        }

        return n.Contains("spear", StringComparison.Ordinal) ? (3, 1f) : (0, null);
    }

    /// <summary>Removes the guardian on the field with its upgrade button.</summary>
    public static void RemoveGuardian()
    {
        if (GameManager.Guardian is { } old && EngineObject.IsAlive(old))
        {
            Destroy(old);
        }

        if (GameManager.UpgradeGuardianBtn is { } button && EngineObject.IsAlive(button))
        {
            Destroy(button);
        }

        GameManager.Guardian = null;
        GameManager.UpgradeGuardianBtn = null;
    }

    /// <summary>Removes every squad member and empties their slots.</summary>
    public static void DestroySquad()
    {
        List<GameObject?> squad = GameManager.ListSoldierGuardians;
        for (int i = 0; i < squad.Count; i++)
        {
            if (squad[i] is { } member && EngineObject.IsAlive(member))
            {
                RemoveMember(member);
            }

            squad[i] = null;
        }
    }

    // A living supporter taken away without dying comes off the troop counters here.
    private static void RemoveMember(GameObject member)
    {
        if (member.GetComponent<Soldier>() is { IsDie: false })
        {
            SoldierSpawner.TotalSpawnSoldier--;
            SoldierSpawner.SoldierRemain--;
        }

        Destroy(member);
    }

    protected override void Awake()
    {
        IsSelect = true;
        if (G.HasProfileService)
        {
            ProfileService.GuardianService guardians = G.ProfileService.GuardianProfileService;
            _level = guardians.GetGuardianLevel(_id);
            ReadMaxima(guardians);
            _soldierType = guardians.GetSoldierType(_id);
        }

        if (!_wired && UpgradeBtn is not null)
        {
            _wired = true;
            UpgradeBtn.onClick.AddListener(OnUpgrade);
        }

        UpdateGuardianInfo();
    }

    protected override void Update()
    {
        if (UpgradeBtn is not null)
        {
            // Offered only while a press can buy the level, like every purchase button: a tutorial
            // step on it then steps aside when the gems are short instead of locking the screen.
            bool offered = checkUpgradeStatus() && G.HasProfileService && CanUpgrade(G.ProfileService, _id);
            CardWidgets.SetInteractable(UpgradeBtn, offered);
        }
    }

    private void OnUpgrade()
    {
        BattleCooldownButton.PlaySound(SoundManager.Sound.BtnClick1, 2f);
        BattleCooldownButton.PlaySound(SoundManager.Sound.SpendGold, 5f);
        if (!G.HasProfileService || !checkUpgradeStatus() || !CanUpgrade(G.ProfileService, _id))
        {
            return;
        }

        UISceneManager.Instance?.TutorialScript?.DestroyTutorial(TutorialManager.TutorialStage.Stage11, 1);
        if (!TryUpgrade(G.ProfileService, _id))
        {
            return;
        }

        UpdateGuardianInfo();
        UpdateGuardian(_id);
        GuardianScene.Instance?.UpdateGuardianSprite();
    }

    private static void SkinFigure(GameObject guardian, PrefabManager registry, ProfileService ps, int id, int level, Soldier? unit)
    {
        SkeletonAnimation? figure = guardian.GetComponent<SkeletonAnimation>();
        if (figure is null)
        {
            return;
        }

        if (id >= 0 && id < registry.GuardianAssets.Count && registry.GuardianAssets[id].ListDataAssets.Count > 0)
        {
            figure.skeletonDataAsset = registry.GuardianAssets[id].ListDataAssets[0];
        }

        string? skin = Helper.SafeGetAtIndex(ps.GameConfigInfoService.GuardianSkins, ps.GuardianProfileService.GetSkin(id, level));
        figure.initialSkinName = skin ?? string.Empty;
        figure.Initialize(true);
        figure.Skeleton?.SetSkin(string.IsNullOrEmpty(skin) ? null : skin);
        figure.Skeleton?.SetSlotsToSetupPose();

        SpineVisual? visual = unit?.SpineVisual ?? guardian.GetComponent<SpineVisual>();
        if (visual is not null)
        {
            visual.AttackDuration = visual.GetAnimDuration(SpineName.AnimName.Attack);
            visual.DieDuration = visual.GetAnimDuration(SpineName.AnimName.Die);
            visual.ScaleRatio = ps.GuardianProfileService.GetScaleRatio(id);
        }
    }

    private static Transform? RandomChild(ProfileService ps, Transform? parent)
    {
        if (parent is null || parent.childCount == 0)
        {
            return null;
        }

        return parent.GetChild(ps.Random.NextInt(0, parent.childCount));
    }
}

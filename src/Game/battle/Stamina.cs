using Core;
using Engine.Animation;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;
using UI.Scene;
using Vaskel;

/// <summary>
/// The troop panel: one send button per soldier type in use and a stamina counter that refills
/// over time; each press costs one point and sends one troop.
/// </summary>
public class Stamina : Behaviour
{
    /// <summary>The stage whose troops fight with the custom soldier's statistics.</summary>
    public const int CustomSoldierStage = 6;

    internal List<Button> _soldierBtn = new();
    internal List<Image> _soldierItemImage = new();
    internal BarScript? _barScript;
    internal Text? _staminaText;
    internal GameObject? _readyEffect;
    internal float _readyEffectDuration = 1f;
    internal float _delayTime = 15f;
    internal int _maxStamina;
    internal int _currentStamina;
    internal float _currentDelayTime;
    internal float _maxVal;
    internal float _currentVal;
    internal bool _isDone02;
    internal SoldierSpawner? _soldierSpawner;
    internal readonly List<UiTroopCard> _cards = new();
    internal readonly List<SkeletonGraphic> _figures = new();
    internal RectTransform? _panelRect;
    internal Image? _readyImage;
    private System.Numerics.Vector2 _readyBaseSize;

    /// <summary>The soldier types in use, one per slot.</summary>
    public List<SoldierInfo> SoldierInUse = new();

    public int TotalSoldier;

    /// <summary>A send button has been pressed in this battle (guardians wait for it).</summary>
    public bool IsCalledSoldierFirstTime;

    private const float RefillTolerance = 0.001f;

    /// <summary>Seconds from the swipe to the end of the swipe step.</summary>
    public const float SwipeStepLinger = 2f;

    // The swipe step's arrow has been put up in this battle, and the key pans counted then.
    private bool _swipeShown;
    private int _panFramesAtSwipe;

    private int _shownStamina = -1;
    private float _readyEffectLeft;
    private readonly List<SoldierInfo> _oneTroop = new(1);

    /// <summary>Points available now.</summary>
    public int CurrentStamina => _currentStamina;

    /// <summary>Stamina capacity.</summary>
    public int MaxStamina => _maxStamina;

    /// <summary>
    /// One frame of refill: below capacity the bar fill grows and the countdown falls by
    /// <paramref name="dt"/>; at 0 one point comes back and the countdown restarts. True when a point came back.
    /// </summary>
    public static bool Refill(ref int current, int max, ref float delayLeft, float delayTime, ref float fill, float dt)
    {
        if (current >= max)
        {
            return false;
        }

        fill += dt;
        delayLeft -= dt;

        // Frame times summed in floats fall a hair short of the delay; within a millisecond counts as reached.
        if (delayLeft > RefillTolerance)
        {
            return false;
        }

        current++;
        delayLeft = delayTime;
        return true;
    }

    protected override void Start()
    {
        if (!G.HasProfileService)
        {
            return;
        }

        ProfileService ps = G.ProfileService;
        IsCalledSoldierFirstTime = false;
        _swipeShown = false;
        _isDone02 = false;
        SoldierInUse = ps.SoldierTreeService.GetSoldierInUse();
        TotalSoldier = SoldierInUse.Count;

        int stamina = ps.GameConfigInfoService.GetStamina();
        _maxStamina = stamina;
        _currentStamina = stamina;
        _currentDelayTime = _delayTime;
        _maxVal = _delayTime * stamina;
        _currentVal = _maxVal;
        _barScript?.BarDecrease(_maxVal);

        List<int> newest = ps.SoldierTreeService.GetNewestSoldierSprite();
        List<UnitAssets>? sprites = PrefabManager.Instance?.ListSpriteSolders;
        for (int k = 0; k < _soldierBtn.Count; k++)
        {
            bool used = k < TotalSoldier;
            Transform? slot = _soldierBtn[k].transform.parent;
            (slot ?? _soldierBtn[k].transform).gameObject.SetActive(used);
            if (!used)
            {
                continue;
            }

            int index = k;
            _soldierBtn[k].onClick.RemoveAllListeners();
            _soldierBtn[k].onClick.AddListener(() => SpawnSoldier(index));
            if (k < _soldierItemImage.Count && sprites is not null && k < sprites.Count && sprites[k].ListSprites.Count > 0)
            {
                int skin = k < newest.Count ? newest[k] : 0;
                _soldierItemImage[k].sprite = Helper.SafeGetAtIndex(sprites[k].ListSprites, skin);
                _soldierItemImage[k].color = Engine.Rendering.Color.white;
                _soldierItemImage[k].enabled = true;
            }
            else if (k < _figures.Count)
            {
                ShowFigure(_figures[k], k);
            }
        }

        // The panel hugs the cards in use.
        if (_panelRect is not null)
        {
            _panelRect.sizeDelta = new System.Numerics.Vector2(TroopPanelBuilder.PanelWidth(Math.Min(TotalSoldier, _soldierBtn.Count)), _panelRect.sizeDelta.Y);
        }

        DisplayStamina();

        // The first battle's tutorial points at the first troop card; the battle waits for it.
        Button? first = TotalSoldier > 0 && _soldierBtn.Count > 0 ? _soldierBtn[0] : null;
        BattleTutorial.Spawn(first, TutorialManager.TutorialStage.Stage1, 1, false);
    }

    protected override void Update()
    {
        bool touched = Input.GetMouseButtonDown(0);
        if (touched)
        {
            CameraController.IsDrag = !EventSystem.current.IsPointerOverGameObject();
        }

        // A touch once the swipe arrow is up ends the swipe step; so does a pan with the keys, the
        // desktop's swipe. A touch before it (the tap on the troop card that brings the arrow)
        // would end the step before the player ever saw it.
        if (_swipeShown && !_isDone02 && (touched || DesktopKeys.PanFrames != _panFramesAtSwipe)
            && EnemySpawner.StageIndex == 0 && G.HasProfileService && !G.ProfileService.GameConfigInfoService.GetFinishStatus(0, 2))
        {
            StartCoroutine(FinishSwipeStep());
        }

        if (_readyEffect is not null && _readyEffectLeft > 0f)
        {
            _readyEffectLeft -= Time.deltaTime;
            if (_readyEffectLeft <= 0f)
            {
                _readyEffect.SetActive(false);
            }
            else
            {
                AnimateReadyEffect(1f - (_readyEffectLeft / _readyEffectDuration));
            }
        }

        if (DefendBattle.IsMeetTutorial() || GameManager.IsFinished)
        {
            return;
        }

        bool affordable = _currentStamina >= 1;
        for (int k = 0; k < _soldierBtn.Count; k++)
        {
            if (k < _cards.Count)
            {
                _cards[k].SetAffordable(affordable);
            }
            else
            {
                _soldierBtn[k].interactable = affordable;
            }
        }

        if (Refill(ref _currentStamina, _maxStamina, ref _currentDelayTime, _delayTime, ref _currentVal, Time.deltaTime))
        {
            DisplayStamina();
            PlayReadyEffect();
        }

        _barScript?.BarIncrease(_currentVal, _maxVal);
    }

    private System.Collections.IEnumerator FinishSwipeStep()
    {
        _isDone02 = true;
        G.ProfileService.GameConfigInfoService.SetFinishStatus(0, 2, true);
        yield return new WaitForSeconds(SwipeStepLinger);
        BattleTutorial.Destroy(TutorialManager.TutorialStage.Stage1, 2);
    }

    /// <summary>Without a slot picture the card shows the slot's own figure standing idle.</summary>
    private void ShowFigure(SkeletonGraphic figure, int k)
    {
        List<SkeletonDataAsset>? assets = PrefabManager.Instance?.SoldierDataAssets;
        if (assets is null || k >= assets.Count)
        {
            return;
        }

        figure.skeletonDataAsset = assets[k];
        figure.initialSkinName = SoldierInUse[k].Skin ?? string.Empty;
        figure.Initialize(true);
        if (figure.Skeleton?.Data.FindSkin(figure.initialSkinName) is null)
        {
            figure.initialSkinName = string.Empty;
            figure.Initialize(true);
        }

        if (figure.Skeleton?.Data.FindAnimation("Idle") is not null)
        {
            figure.AnimationState?.SetAnimation(0, "Idle", true);
        }
    }

    /// <summary>The regained point flares: the burst grows and fades over its duration.</summary>
    private void AnimateReadyEffect(float t)
    {
        if (_readyImage is null)
        {
            return;
        }

        if (_readyBaseSize == System.Numerics.Vector2.Zero)
        {
            _readyBaseSize = _readyImage.rectTransform.sizeDelta;
        }

        _readyImage.rectTransform.sizeDelta = _readyBaseSize * (0.6f + (0.8f * t));
        Engine.Rendering.Color c = _readyImage.color;
        _readyImage.color = new Engine.Rendering.Color(c.r, c.g, c.b, 0.9f * (1f - t));
    }

    private void PlayReadyEffect()
    {
        GameObject? sound = SoundManager.PlaySound(SoundManager.Sound.Stamina);
        if (sound is not null)
        {
            Destroy(sound, 5f);
        }

        if (_readyEffect is not null)
        {
            _readyEffect.SetActive(false);
            _readyEffect.SetActive(true);
            _readyEffectLeft = _readyEffectDuration;
            AnimateReadyEffect(0f);
        }
    }

    /// <summary>Handler of send button <paramref name="soldierIndex"/>: one point buys one troop of that slot.</summary>
    public void SpawnSoldier(int soldierIndex)
    {
        if (!IsCalledSoldierFirstTime && EnemySpawner.StageIndex > EnemySpawner.BossStage && GameManager.Guardian is not null)
        {
            // The guardian passes the gate with the first troop.
            SoldierSpawner.TotalSpawnSoldier++;
            SoldierSpawner.NumberOfSoldierInsideWall++;
        }

        IsCalledSoldierFirstTime = true;

        if (_currentStamina >= 1 && soldierIndex >= 0 && soldierIndex < TotalSoldier)
        {
            GameManager.IsStartBattle = true;
            GameObject? click = SoundManager.PlaySound(SoundManager.Sound.BtnClick1);
            if (click is not null)
            {
                Destroy(click, 2f);
            }

            _currentStamina--;
            _currentVal -= _delayTime;
            DisplayStamina();

            SoldierInfo record = InitializeSoldier(
                soldierIndex,
                SoldierInUse[soldierIndex].Tag ?? string.Empty,
                false,
                EnemySpawner.StageIndex == CustomSoldierStage);
            var troop = new List<SoldierInfo>(1) { record };
            SoldierSpawner? spawner = _soldierSpawner ?? FindObjectOfType<SoldierSpawner>();
            if (spawner is not null)
            {
                _soldierSpawner = spawner;
                spawner.StartCoroutine(spawner.SpawnTroop(troop, false, false));
            }
        }

        AdvanceTutorial();
    }

    /// <summary>
    /// A press ends the troop card's step and puts up the swipe step, once a battle. Presses after
    /// that leave the overlay alone: ending the card's step again would take the swipe arrow down.
    /// </summary>
    private void AdvanceTutorial()
    {
        if (EnemySpawner.StageIndex != 0 || !G.HasProfileService)
        {
            return;
        }

        ProfileService.GameConfigInfo status = G.ProfileService.GameConfigInfoService;
        if (!status.GetFinishStatus(0, 1))
        {
            BattleTutorial.Destroy(TutorialManager.TutorialStage.Stage1, 1);
        }

        if (!_swipeShown && !status.GetFinishStatus(0, 2))
        {
            _swipeShown = BattleTutorial.Spawn(BattleTutorial.SwipePoint, TutorialManager.TutorialStage.Stage1, 2, false);
            _panFramesAtSwipe = DesktopKeys.PanFrames;
        }
    }

    /// <summary>Writes the points available into the counter (only when they change).</summary>
    public void DisplayStamina()
    {
        if (_staminaText is null || _shownStamina == _currentStamina)
        {
            return;
        }

        _shownStamina = _currentStamina;
        _staminaText.text = _currentStamina.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The troop record of slot <paramref name="soldierIndex"/> (a skill summon has one unit).</summary>
    public SoldierInfo InitializeSoldier(int soldierIndex, string tag, bool isInitFromCSkill, bool isStage7)
    {
        ProfileService ps = G.ProfileService;
        ProfileService.SoldierTree tree = ps.SoldierTreeService;
        List<SoldierInfo> inUse = SoldierInUse.Count > 0 ? SoldierInUse : tree.GetSoldierInUse();
        int s = soldierIndex >= 0 && soldierIndex < inUse.Count ? soldierIndex : 0;
        SoldierInfo slot = inUse[s];
        List<Engine.Animation.SkeletonDataAsset>? assets = PrefabManager.Instance?.SoldierDataAssets;

        var info = new SoldierInfo
        {
            SkeletonDataAsset = assets is not null && soldierIndex >= 0 && soldierIndex < assets.Count ? assets[soldierIndex] : slot.SkeletonDataAsset,
            NumberOfUnit = isInitFromCSkill ? 1 : slot.NumberOfUnit,
            SpawnRate = isStage7 ? tree.GetCustomSoldierSpawnRate() : slot.SpawnRate,
            Health = isStage7 ? tree.GetCustomSoldierHP() : slot.Health,
            Damage = isStage7 ? tree.GetCustomSoldierDamage() : slot.Damage,
        };

        if (isInitFromCSkill)
        {
            info.Skin = Helper.SafeGetAtIndex(ps.SkillInfoService.CSkillSkinNormalUpgrades, ps.SkillInfoService.GetCSkillLevel(0));
            info.Tag = tag;
        }
        else
        {
            info.Skin = slot.Skin;
            info.Tag = slot.Id;
        }

        info.Id = slot.Id;
        if (isStage7)
        {
            info.Speed = tree.GetCustomSoldierSpeed();
            info.RangeAttack = tree.GetCustomSoldierRangeAttack();
            info.RangeDetect = tree.GetCustomSoldierRangeDetect();
            info.AttackTime = tree.GetCustomSoldierAttackTime();
            info.ScaleRatio = tree.GetCustomSoldierScaleRatio();
            info.ScaleSize = tree.GetCustomSoldierScaleSize();
        }
        else
        {
            info.Speed = tree.GetUnitSpeed(tag);
            info.RangeAttack = tree.GetUnitRangeAttack(tag);
            info.RangeDetect = tree.GetUnitRangeDetect(tag);
            info.AttackTime = tree.GetUnitAttackTime(tag);
            info.ScaleRatio = tree.GetUnitScaleRatio(tag);
            info.ScaleSize = tree.GetUnitScaleSize(tag);
        }

        return info;
    }

    /// <summary>The record of a special soldier of kind <paramref name="tag"/>, as strong as the current guardian.</summary>
    public SoldierInfo InititalizeSpecialSoldier(int soldierIndex, string tag)
    {
        ProfileService ps = G.ProfileService;
        ProfileService.SoldierTree tree = ps.SoldierTreeService;
        int g = 0;
        int level = 0;
        if (GameManager.Guardian is not null)
        {
            g = GameManager.GuardianIndex;
            level = ps.GuardianProfileService.GetGuardianLevel(g);
        }

        List<Engine.Animation.SkeletonDataAsset>? assets = PrefabManager.Instance?.SpecialSoldierAssets;
        var info = new SoldierInfo
        {
            Health = ps.GuardianProfileService.GetHealth(g, level),
            Damage = ps.GuardianProfileService.GetDamage(g, level),
            SkeletonDataAsset = assets is not null && soldierIndex >= 0 && soldierIndex < assets.Count ? assets[soldierIndex] : null,
            NumberOfUnit = 1,
            SpawnRate = 2,
            Skin = Helper.SafeGetAtIndex(ps.GameConfigInfoService.GuardianSkins, tree.GetSpecialSolderSkin(tag, level)),
            Speed = tree.GetSpecialSoldierSpeed(tag, level),
            RangeAttack = tree.GetSpecialSoldierRangeAttack(tag, level),
            RangeDetect = tree.GetSpecialSoldierRangeDetect(tag, level),
            AttackTime = tree.GetSpecialSoldierAttackTime(tag, level),
            ScaleRatio = tree.GetSpecialSoldierScaleRatios(tag, level),
            ScaleSize = tree.GetSpecialSoldierScaleSize(tag),
            Tag = tag,
        };
        GameManager.PrintLogMessage("soldierInfo.Health: " + info.Health + ", soldierInfo.Damage: " + info.Damage);
        return info;
    }
}

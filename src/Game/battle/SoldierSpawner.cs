using System.Collections;
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Profile.Logic;
using UI.Scene;
using Vaskel;

/// <summary>
/// Turns troop records into soldiers at the spawn points behind the wall and opens the gate while
/// sent soldiers are still inside it.
/// </summary>
public class SoldierSpawner : Behaviour
{
    /// <summary>Some soldier (or the guardian) stands on the field.</summary>
    public static bool IsSoldierExist;

    /// <summary>Soldiers sent that have not yet passed the gate.</summary>
    public static int NumberOfSoldierInsideWall;

    /// <summary>Soldiers spawned in this battle.</summary>
    public static int TotalSpawnSoldier;

    /// <summary>Soldiers spawned and not yet dead.</summary>
    public static int SoldierRemain;

    internal int _spawnIndex;
    internal int _attackIndex;
    internal int _totalSpawnPoint;

    private static readonly WaitForSeconds OneSecond = new(1f);

    internal static void ResetStatics()
    {
        IsSoldierExist = false;
        NumberOfSoldierInsideWall = 0;
        TotalSpawnSoldier = 0;
        SoldierRemain = 0;
    }

    /// <summary>
    /// Whole seconds to wait after each unit of a troop: 1 ÷ rate in whole numbers, so 1 for a rate of
    /// 1 and 0 (the next frame) above. A rate of 0 or below counts as 1 rather than dividing by zero.
    /// </summary>
    public static int PauseAfterUnit(int spawnRate) => spawnRate <= 0 ? 1 : 1 / spawnRate;

    /// <summary>Kind index and hit sound of a soldier from its figure's name (tested in this order).</summary>
    public static (int Type, SoundManager.Sound Sound) TypeOf(string? skeletonName)
    {
        string name = skeletonName ?? string.Empty;
        if (name.Contains("sword", StringComparison.Ordinal))
        {
            return (0, SoundManager.Sound.SwordmanAttack);
        }

        if (name.Contains("javelin", StringComparison.Ordinal))
        {
            return (1, SoundManager.Sound.JavelinAttack);
        }

        if (name.Contains("cavalry", StringComparison.Ordinal))
        {
            return (2, SoundManager.Sound.CavalryAttack);
        }

        if (name.Contains("spear", StringComparison.Ordinal))
        {
            return (3, SoundManager.Sound.SpearmanAttack);
        }

        return (0, SoundManager.Sound.CavalryAttack);
    }

    protected override void Awake()
    {
        TotalSpawnSoldier = 0;
        SoldierRemain = 0;
        NumberOfSoldierInsideWall = 0;
        _spawnIndex = 0;
        _attackIndex = 0;
        _totalSpawnPoint = PrefabManager.Instance?.SoldierSpawnPoint?.childCount ?? 0;
    }

    protected override void Start()
    {
        TotalSpawnSoldier = PlayerBarScript.Instance?.HealthStatus?.NumberOfSoldierPassTheWall ?? 0;
    }

    protected override void Update()
    {
        IsSoldierExist = AnySoldierOnField();
        HealthStatus? wall = PlayerBarScript.Instance?.HealthStatus;
        if (wall is null)
        {
            return;
        }

        if (!IsSoldierExist)
        {
            wall.IdleWall();
        }
        else if (wall.NumberOfSoldierPassTheWall < NumberOfSoldierInsideWall)
        {
            wall.OpenWall();
        }
        else
        {
            wall.NumberOfSoldierPassTheWall = 0;
            NumberOfSoldierInsideWall = 0;
            wall.CloseWall();
        }
    }

    private bool AnySoldierOnField()
    {
        PrefabManager? prefabs = PrefabManager.Instance;
        if (prefabs is null)
        {
            return false;
        }

        if (AnyChildHoldsUnit(prefabs.SoldierGuardianSpawnPoint, int.MaxValue))
        {
            return true;
        }

        if (AnyChildHoldsUnit(prefabs.SoldierSpawnPoint, _totalSpawnPoint))
        {
            return true;
        }

        return prefabs.GuardianSpawnPoint is not null && prefabs.GuardianSpawnPoint.childCount == 1;
    }

    private static bool AnyChildHoldsUnit(Transform? parent, int limit)
    {
        if (parent is null)
        {
            return false;
        }

        int n = Math.Min(limit, parent.childCount);
        for (int i = 0; i < n; i++)
        {
            if (parent.GetChild(i).childCount > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Spawns every troop of the list, unit by unit.</summary>
    public IEnumerator SpawnTroop(List<SoldierInfo> soldierInfos, bool isActivateFromCSkill, bool isSpecialSoldier)
    {
        for (int t = 0; t < soldierInfos.Count; t++)
        {
            SoldierInfo record = soldierInfos[t];
            int pause = PauseAfterUnit(record.SpawnRate);
            for (int u = 0; u < record.NumberOfUnit; u++)
            {
                SpawnOne(record, isActivateFromCSkill, isSpecialSoldier);

                // Counted as each one leaves, not after the whole troop: the first of a slow troop
                // passes the gate before the last is out, and the gate must not close on the rest.
                NumberOfSoldierInsideWall++;
                yield return pause == 1 ? OneSecond : pause > 1 ? new WaitForSeconds(pause) : null;
            }

            TotalSpawnSoldier += record.NumberOfUnit;
            SoldierRemain += record.NumberOfUnit;
        }
    }

    /// <summary>Creates one soldier of <paramref name="record"/> at the next spawn point.</summary>
    internal GameObject? SpawnOne(SoldierInfo record, bool isFromCSkill, bool isSpecial)
    {
        PrefabManager? prefabs = PrefabManager.Instance;
        Transform? spawnPoints = prefabs?.SoldierSpawnPoint;
        Transform? attackPoints = prefabs?.SoldierAttackPoint;
        if (prefabs?.SoldierPrefab is null || spawnPoints is null || attackPoints is null
            || spawnPoints.childCount == 0 || attackPoints.childCount == 0)
        {
            return null;
        }

        Transform spawnPoint = spawnPoints.GetChild(_spawnIndex % spawnPoints.childCount);
        Transform attackPoint = attackPoints.GetChild(_attackIndex % attackPoints.childCount);
        _spawnIndex = (_spawnIndex + 1) % spawnPoints.childCount;
        _attackIndex = (_attackIndex + 1) % attackPoints.childCount;

        GameObject go = Instantiate(prefabs.SoldierPrefab, spawnPoint);
        go.transform.localPosition = Vector3.Zero;
        go.tag = record.Tag ?? string.Empty;
        go.name = "soldier";

        Soldier? soldier = go.GetComponent<Soldier>();
        if (soldier is null)
        {
            return go;
        }

        ProfileService ps = G.ProfileService;
        ProfileService.SkillInfo skills = ps.SkillInfoService;
        soldier.SpawnPoint = spawnPoint;
        soldier.AttackPoint = attackPoint;
        soldier.IsSoldier = true;
        soldier.Speed = record.Speed;
        soldier.RangeDetect = record.RangeDetect;
        soldier.RangeAttack = record.RangeAttack;
        soldier.AttackTime = record.AttackTime;
        soldier.UnitSize = record.ScaleSize;
        soldier.ScaleRatio = record.ScaleRatio;

        float skillFactor = 1f;
        if (isFromCSkill)
        {
            int level = skills.GetCSkillLevel(0);
            skillFactor = 1f + (isSpecial
                ? Helper.SafeGetAtIndex(skills.CSkillStatSpecialUpgrades, level)
                : Helper.SafeGetAtIndex(skills.CSkillStatNormalUpgrades, level));
            soldier.IsSpawnFromCSkill = true;
        }

        soldier.Health = record.Health * skillFactor;

        (int type, SoundManager.Sound sound) = TypeOf(record.SkeletonDataAsset?.name);
        soldier.Sound = sound;
        float percent = skills.GetPercentUpgrade(1, type, skills.GetBaseArmyLevel(1, type));
        soldier.Damage = record.Damage * (1f + (percent / 100f)) * skillFactor;

        if (soldier.Shadow is not null)
        {
            soldier.Shadow.transform.localScale = Vector3.One;
        }

        RectTransform? bar = soldier.BarBackgroundRect;
        if (bar is not null)
        {
            bar.transform.localPosition = type == 2 ? new Vector3(0f, 1.5f, -5f) : new Vector3(0f, 1f, -5f);
            bar.sizeDelta = new Vector2(50f, 10f);
        }

        // The record's figure goes on first so that the clip lengths are this soldier's own.
        SkeletonAnimation? figure = go.GetComponent<SkeletonAnimation>();
        if (figure is not null)
        {
            if (record.SkeletonDataAsset is not null)
            {
                figure.skeletonDataAsset = record.SkeletonDataAsset;
            }

            FigureSkin.Apply(figure, record.Skin);
        }

        SpineVisual? visual = soldier.SpineVisual ?? go.GetComponent<SpineVisual>();
        if (visual is not null)
        {
            visual.ScaleRatio = record.ScaleRatio;
            visual.AttackDuration = Math.Min(visual.GetAnimDuration(SpineName.AnimName.Attack), record.AttackTime);
            visual.DieDuration = visual.GetAnimDuration(SpineName.AnimName.Die);
        }

        go.transform.SetParent(spawnPoints.GetChild(_spawnIndex), true);
        return go;
    }
}

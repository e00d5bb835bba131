using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Fills the asset registry's unit templates (soldier, enemy), the skill-effect templates, the land
/// object and dead-unit pool, the enemy detection area, and the battlefield anchors units walk between.
/// </summary>
public static class UnitTemplatesBuilder
{
    /// <summary>Where an enemy brings in the bow skill in the second stage (<c>ActiveSkillBowPoint</c>).</summary>
    internal const float BowIntroductionX = 30f;

    /// <summary>Height of the marching lanes (world y): the road in front of the gate, three lanes across it.</summary>
    internal static readonly float[] Lanes = [-2.75f, -3.1f, -3.45f, -2.95f, -3.3f];

    /// <summary>In the gate's opening (the gate's centre): troops appear there and walk out.</summary>
    internal const float SoldierSpawnX = BattlefieldLayout.GateCenterX / BattlefieldLayout.PixelsPerUnit;

    /// <summary>Where soldiers with no enemy in sight go and wait: the far side of the field.</summary>
    internal const float SoldierAttackX = 33.5f;

    /// <summary>Just past the right edge of the picture.</summary>
    internal const float EnemySpawnX = 39.2f;

    /// <summary>Inside the wall's face, so an enemy that stops its attack range short of it stands at the stones.</summary>
    internal const float EnemyAttackX = 3.3f;

    /// <summary>The detection area soldiers draw their targets from: the field from the wall to past the spawn.</summary>
    internal static readonly Vector2 DetectionCentre = new(22f, -3f);
    internal static readonly Vector2 DetectionSize = new(38f, 6f);

    /// <summary>A unit's box: feet at the origin, about one unit tall.</summary>
    internal static readonly Vector2 UnitBoxSize = new(0.7f, 1f);
    internal static readonly Vector2 UnitBoxOffset = new(0f, 0.5f);

    private const float FireRadius = 0.9f;
    private const float HealRadius = 1f;
    private const float MeteorRadius = 1.5f;

    public static void Build(PrefabManager registry)
    {
        var battle = new GameObject("BattleUnits");
        registry.LandObject = Empty(battle.transform, "LandObject", Vector3.Zero).gameObject;
        registry.UnitDiePool = Empty(battle.transform, "UnitDiePool", Vector3.Zero);

        registry.SoldierPrefab = new Template("Soldier", root => BuildUnit(root, isSoldier: true));
        registry.EnemyPrefab = new Template("Enemy", root => BuildUnit(root, isSoldier: false));
        registry.FireEffect = new Template("FireEffect", BuildFireBlast);
        registry.FirePrefab = new Template("FirePrefab", BuildBurningGround);
        registry.HealthEffect = new Template("HealthEffect", BuildHealingCircle);
        registry.LazerPrefab = new Template("LazerPrefab", BuildLaser);
        registry.BomExplodeEffect = new Template("BomExplodeEffect", BuildBombExplosion);
        registry.MeteorEffect = new Template("MeteorEffect", BuildMeteor);

        registry.SoldierSpawnPoint = Points(battle.transform, "SoldierSpawnPoint", SoldierSpawnX, 3, 0f);
        registry.SoldierAttackPoint = Points(battle.transform, "SoldierAttackPoint", SoldierAttackX, 5, 0.35f);
        registry.EnemySpawnPoint = Points(battle.transform, "EnemySpawnPoint", EnemySpawnX, 5, 0.4f);
        registry.EnemyAttackPoint = Points(battle.transform, "EnemyAttackPoint", EnemyAttackX, 5, 0f);
        registry.GuardianSpawnPoint = Empty(battle.transform, "GuardianSpawnPoint", Ground(SoldierSpawnX, -3.1f));
        registry.SoldierGuardianSpawnPoint = Escort(battle.transform);
        registry.IdleBossPoint = Empty(battle.transform, "IdleBossPoint", Ground(30f, -3.1f));

        // Out on the field, where the second stage's first enemy passes before the first troops meet
        // it (they meet about x 24): nearer the wall, troops sent at once stopped every enemy short
        // of it and the bow skill never came.
        registry.ActiveSkillBowPoint = Empty(battle.transform, "ActiveSkillBowPoint", Ground(BowIntroductionX, -3.1f));
        registry.ActiveSkillMeteorPoint = Empty(battle.transform, "ActiveSkillMeteorPoint", Ground(18f, -3.1f));

        var area = new GameObject("BoxEnemy");
        area.transform.SetParent(battle.transform, false);
        area.transform.position = new Vector3(DetectionCentre, 0f);
        BoxCollider2D box = area.AddComponent<BoxCollider2D>();
        box.size = DetectionSize;

        // The collider only carries the area's size: the area itself is no target.
        box.enabled = false;
        area.AddComponent<BoxEnemy>();
    }

    /// <summary>The unit figure: figure and its control on the root, then shadow, bars and (soldiers) glow and shield.</summary>
    internal static void BuildUnit(GameObject root, bool isSoldier)
    {
        SkeletonAnimation figure = root.AddComponent<SkeletonAnimation>();
        figure.skeletonDataAsset = isSoldier ? FigureLibrary.Soldier(0) : FigureLibrary.Enemy("swordman");
        SpineVisual visual = root.AddComponent<SpineVisual>();
        visual.SpineModels = new List<SpineModel>
        {
            new(SpineName.AnimName.Run, "Run", true, false),
            new(SpineName.AnimName.Attack, "Attack", false, true),
            new(SpineName.AnimName.Idle, "Idle", true, false),
            new(SpineName.AnimName.Die, "Die", false, false),
        };

        BoxCollider2D box = root.AddComponent<BoxCollider2D>();
        box.size = UnitBoxSize;
        box.offset = UnitBoxOffset;

        // Not a trigger: the wall's trigger area sees units pass, and a crowd of triggers would
        // make every unit test every neighbour for contact each frame.
        box.isTrigger = false;

        var shadowObject = new GameObject("Shadow");
        shadowObject.transform.SetParent(root.transform, false);
        shadowObject.transform.localPosition = new Vector3(0f, 0f, 0.05f);
        shadowObject.AddComponent<UnitShadow>();

        var barObject = new GameObject("BarBackground");
        barObject.transform.SetParent(root.transform, false);
        barObject.transform.localPosition = new Vector3(0f, 1.1f, -5f);
        RectTransform barRect = barObject.AddComponent<RectTransform>();
        barRect.sizeDelta = new Vector2(50f, 10f);
        UnitHealthBar view = barObject.AddComponent<UnitHealthBar>();
        view.sortingOrder = 10;
        view.FillColor = isSoldier ? new Color(0.3f, 0.78f, 0.28f, 1f) : new Color(0.86f, 0.2f, 0.16f, 1f);
        view.Background = barRect;
        BarScript white = Bar(barObject.transform, "WhiteBar");
        BarScript health = Bar(barObject.transform, "HealthBar");
        view.White = white;
        view.Health = health;

        UnitBase unit;
        if (isSoldier)
        {
            var glow = new GameObject("BuffGlow");
            glow.transform.SetParent(root.transform, false);
            glow.transform.localPosition = new Vector3(0f, 0f, 0.03f);
            glow.AddComponent<BuffGlow>();

            Soldier soldier = root.AddComponent<Soldier>();
            soldier.AttachSoldierParts(glow, BuildShield(root.transform));
            unit = soldier;
        }
        else
        {
            unit = root.AddComponent<Enemy>();
        }

        // Figures face +x; enemies come from the right, so their template mirrors them.
        unit.AttachParts(visual, figure, shadowObject, barRect, health, white, isSoldier ? 1f : -1f);
    }

    private static BarScript Bar(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        Slider slider = go.AddComponent<Slider>();
        slider.interactable = false;
        BarScript bar = go.AddComponent<BarScript>();
        bar.slider = slider;
        return bar;
    }

    private static GameObject BuildShield(Transform unit)
    {
        var shield = new GameObject("Shield");
        shield.transform.SetParent(unit, false);
        foreach (PropPart part in PropLibrary.ShieldParts)
        {
            var partObject = new GameObject(part.Art);
            partObject.transform.SetParent(shield.transform, false);

            // The ground circle lies behind the figure, the dome in front of it.
            float depth = part.Art == PropLibrary.ShieldCircle ? 0.02f : -0.02f;
            partObject.transform.localPosition = new Vector3(part.X, part.Y, depth);
            partObject.transform.localScale = new Vector3(part.Scale, part.Scale, 1f);
            partObject.AddComponent<SkeletonAnimation>().skeletonDataAsset = PropLibrary.Get(part.Art).Skeleton;
            SpineAnimationScript animation = partObject.AddComponent<SpineAnimationScript>();
            animation._spineModels.Add(new SpineModel(SpineName.AnimName.Fx, PropLibrary.Fx, true, true));
            partObject.AddComponent<SpineDelayScript>()._timeDelay = part.Delay;
        }

        shield.SetActive(false);
        return shield;
    }

    private static void BuildFireBlast(GameObject root)
    {
        root.AddComponent<FxScript>();
        Circle(root, FireRadius);
        Visual(root.transform, PropLibrary.FireEffect, new SpineModel(SpineName.AnimName.Fx, PropLibrary.Fx, false, true), child: true);
    }

    private static void BuildBurningGround(GameObject root)
    {
        root.AddComponent<Fire>();
        SpineAnimationScript animation = Visual(root.transform, PropLibrary.FirePrefab, new SpineModel(SpineName.AnimName.Explode, PropLibrary.Explode, false, true), child: true, autoStart: false);
        animation._spineModels.Add(new SpineModel(SpineName.AnimName.Burn, PropLibrary.Burn, true, false));
    }

    private static void BuildHealingCircle(GameObject root)
    {
        root.AddComponent<HealFxScript>();
        Circle(root, HealRadius);
        Visual(root.transform, PropLibrary.HealthEffect, new SpineModel(SpineName.AnimName.Fx, PropLibrary.Fx, true, true), child: true);
    }

    private static void BuildLaser(GameObject root)
    {
        root.AddComponent<Lazer>();
        Visual(root.transform, PropLibrary.LazerPrefab, new SpineModel(SpineName.AnimName.Fx, PropLibrary.Fx, false, true), child: false);
    }

    private static void BuildBombExplosion(GameObject root) =>
        Visual(root.transform, PropLibrary.BomExplodeEffect, new SpineModel(SpineName.AnimName.Explode, PropLibrary.Explode, false, true), child: false);

    private static void BuildMeteor(GameObject root)
    {
        root.AddComponent<Meteor>();
        Circle(root, MeteorRadius);
        Visual(root.transform, PropLibrary.MeteorEffect, new SpineModel(SpineName.AnimName.Fx, PropLibrary.Fx, false, true), child: false);
    }

    private static SpineAnimationScript Visual(Transform parent, string art, SpineModel clip, bool child, bool autoStart = true)
    {
        GameObject target = parent.gameObject;
        if (child)
        {
            target = new GameObject("Visual");
            target.transform.SetParent(parent, false);
        }

        target.AddComponent<SkeletonAnimation>().skeletonDataAsset = PropLibrary.Get(art).Skeleton;
        SpineAnimationScript animation = target.AddComponent<SpineAnimationScript>();
        animation._spineModels.Add(clip);
        if (autoStart)
        {
            target.AddComponent<EffectStarter>().Clip = clip.AnimName;
        }

        return animation;
    }

    private static void Circle(GameObject root, float radius)
    {
        CircleCollider2D circle = root.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = true;
    }

    /// <summary>A world point on the ground: depth equals height.</summary>
    internal static Vector3 Ground(float x, float y) => new(x, y, y);

    private static Transform Empty(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = position;
        return go.transform;
    }

    /// <summary>An anchor with <paramref name="count"/> points across the lanes, staggered by <paramref name="stagger"/> in x.</summary>
    private static Transform Points(Transform parent, string name, float x, int count, float stagger)
    {
        Transform anchor = Empty(parent, name, Vector3.Zero);
        for (int i = 0; i < count; i++)
        {
            float y = Lanes[i % Lanes.Length];
            Empty(anchor, name + i, Ground(x + (stagger * i), y));
        }

        return anchor;
    }

    /// <summary>Twenty slots for a guardian's escort, in and around the gate.</summary>
    private static Transform Escort(Transform parent)
    {
        Transform anchor = Empty(parent, "SoldierGuardianSpawnPoint", Vector3.Zero);
        for (int i = 0; i < 20; i++)
        {
            float x = SoldierSpawnX - 0.6f + (0.3f * (i % 5));
            float y = Lanes[i % 3] - (0.05f * (i / 5));
            Empty(anchor, "SoldierGuardianSpawnPoint" + i, Ground(x, y));
        }

        return anchor;
    }
}

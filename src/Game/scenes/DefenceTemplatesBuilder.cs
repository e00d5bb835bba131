using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// The wall's defences in the main scene: the archer and tower templates, the catapult template, the
/// projectile template every arrow and javelin uses, the gate figure, the slot anchors under one parent
/// per defence type (0 wall, 1 archer, 2 tower, 3 catapult) and the shared hit particles.
/// </summary>
public static class DefenceTemplatesBuilder
{
    /// <summary>Archers stand on the wall walk, just behind the parapet, in picture pixels (x, feet y).</summary>
    private static readonly (float X, float Y)[] ArcherSlots =
    [
        (380f, 402f),
        (318f, 398f),
        (256f, 402f),
        (194f, 398f),
        (132f, 402f),
    ];

    /// <summary>Towers are outworks on the far grass beside the wall, behind the road the fight takes.</summary>
    private static readonly (float X, float Y)[] TowerSlots =
    [
        (470f, 792f),
        (600f, 786f),
        (730f, 790f),
        (860f, 784f),
    ];

    /// <summary>Catapults stand in the lee of the wall, between the towers and the road.</summary>
    private static readonly (float X, float Y)[] CatapultSlots =
    [
        (535f, 842f),
        (665f, 846f),
        (795f, 840f),
    ];

    /// <summary>Archer figures are drawn at this scale on the wall.</summary>
    private const float ArcherScale = 0.7f;

    /// <summary>Bow hand of the archer figure, in the unit's local units.</summary>
    private static readonly Vector2 ArcherFirePoint = new(0.25f, 0.75f);

    /// <summary>Towers are drawn smaller than painted so four fit beside the wall.</summary>
    private const float TowerScale = 0.8f;

    /// <summary>Bolt thrower's muzzle of the tower figure at full size (TowerArt's firePoint bone), local units.</summary>
    private static readonly Vector2 TowerFirePoint = new(0.68f, 3.1f);

    /// <summary>Height of a home-only upgrade marker above its unit.</summary>
    private const float TowerMarkerHeight = 3.7f * TowerScale;

    private const float CatapultMarkerHeight = 1.25f;

    /// <summary>Marker icons are this many world units across.</summary>
    private const float MarkerSize = 0.5f;

    private static Sprite? _towerMarker;
    private static Sprite? _catapultMarker;

    /// <summary>Fills the registry's defence templates and anchors and makes the hit particles.</summary>
    public static void Build(PrefabManager registry)
    {
        Template arrow = ProjectileTemplate();
        registry.MainArrowPrefab = arrow;
        registry.RangePrefabs.Clear();
        registry.RangePrefabs.Add(ArcherTemplate(arrow));
        registry.RangePrefabs.Add(TowerTemplate(arrow));
        registry.CatapultPrefab = CatapultTemplate();

        var defences = new GameObject("Defences");
        registry.DefenseUnitParent.Clear();
        Transform wall = Parent(defences, "WallParent");
        BuildWallFigure(wall);
        registry.DefenseUnitParent.Add(wall);
        registry.DefenseUnitParent.Add(Slots(defences, "ArcherSlots", "ArcherSlot", ArcherSlots, 0f));
        registry.DefenseUnitParent.Add(Slots(defences, "TowerSlots", "TowerSlot", TowerSlots, 0.8f));
        registry.DefenseUnitParent.Add(Slots(defences, "CatapultSlots", "CatapultSlot", CatapultSlots, 0f));

        HitEffects.Create(defences.transform);
    }

    /// <summary>The gate figure the wall's health display opens and shuts: child 0 of the wall parent.</summary>
    public static SkeletonAnimation? WallFigure(PrefabManager registry)
    {
        if (registry.DefenseUnitParent.Count == 0 || registry.DefenseUnitParent[0].childCount == 0)
        {
            return null;
        }

        return registry.DefenseUnitParent[0].GetChild(0).GetComponent<SkeletonAnimation>();
    }

    /// <summary>Every arrow and javelin: an arrow sprite that swaps to the bolt or javelin when thrown straight.</summary>
    internal static Template ProjectileTemplate() => new("Arrow", root =>
    {
        SpriteRenderer sprite = root.AddComponent<SpriteRenderer>();
        sprite.sprite = PropLibrary.Get(PropLibrary.Arrow).Sprite;
        sprite.sortingOrder = 5;
        Weapon weapon = root.AddComponent<Weapon>();
        weapon._arrowSprites.Add(PropLibrary.Get(PropLibrary.TowerArrow).Sprite!);
        weapon._arrowSprites.Add(PropLibrary.Get(PropLibrary.Javelin).Sprite!);
        weapon._landArrow = PropLibrary.Get(PropLibrary.LandArrow).Sprite;
    });

    internal static Template ArcherTemplate(Template arrow) => new("Archer", root =>
    {
        root.tag = DefenseUnitSpawner.Archer;
        var figureObject = new GameObject("Figure");
        figureObject.transform.SetParent(root.transform, false);
        figureObject.transform.localScale = new Vector3(ArcherScale, ArcherScale, 1f);
        SkeletonAnimation figure = figureObject.AddComponent<SkeletonAnimation>();
        figure.skeletonDataAsset = FigureLibrary.ArcherAsset;
        SpineVisual visual = figureObject.AddComponent<SpineVisual>();
        visual._isDefense = true;
        visual.SpineModels = new List<SpineModel>
        {
            new(SpineName.AnimName.Attack, "Attack", false, true),
            new(SpineName.AnimName.Idle, "Idle", true, false),
        };

        Transform firePoint = Child(root, "FirePoint", ArcherFirePoint);
        firePoint.localRotation = 35f;

        Range range = root.AddComponent<Range>();
        range._isTower = false;
        range._spineVisual = visual;
        range._weaponPrefab = arrow;
        range._firePoint = firePoint;
    });

    internal static Template TowerTemplate(Template arrow) => new("Tower", root =>
    {
        root.tag = DefenseUnitSpawner.Tower;
        var figureObject = new GameObject("Figure");
        figureObject.transform.SetParent(root.transform, false);
        figureObject.transform.localScale = new Vector3(TowerScale, TowerScale, 1f);
        figureObject.AddComponent<SkeletonAnimation>().skeletonDataAsset = PropLibrary.Get(PropLibrary.Tower).Skeleton;
        SpineAnimationScript animation = figureObject.AddComponent<SpineAnimationScript>();
        animation._spineModels.Add(new SpineModel(SpineName.AnimName.Idle, PropLibrary.Idle, true, false));
        animation._spineModels.Add(new SpineModel(SpineName.AnimName.Attack, PropLibrary.Attack, false, true));

        // Child 1: shown on the home screen only; the battle button hides it.
        Marker(root, "UpgradeMarker", TowerMarker(), TowerMarkerHeight);

        Range range = root.AddComponent<Range>();
        range._isTower = true;
        range._weaponPrefab = arrow;
        range._firePoint = Child(root, "FirePoint", TowerFirePoint * TowerScale);
    });

    internal static Template CatapultTemplate() => new("Catapult", root =>
    {
        root.tag = DefenseUnitSpawner.CatapultType;

        // Child 0: shown on the home screen only; the battle button hides it.
        Marker(root, "UpgradeMarker", CatapultMarker(), CatapultMarkerHeight);

        var figureObject = new GameObject("Figure");
        figureObject.transform.SetParent(root.transform, false);
        figureObject.AddComponent<SkeletonAnimation>().skeletonDataAsset = PropLibrary.Get(PropLibrary.Catapult).Skeleton;
        SpineAnimationScript animation = figureObject.AddComponent<SpineAnimationScript>();
        animation._spineModels.Add(new SpineModel(SpineName.AnimName.Idle, PropLibrary.Idle, true, false));
        animation._spineModels.Add(new SpineModel(SpineName.AnimName.Attack, PropLibrary.Attack, false, true));
        root.AddComponent<Catapult>();
    });

    private static void BuildWallFigure(Transform parent)
    {
        var gate = new GameObject("Wall");
        gate.transform.SetParent(parent, false);
        Vector2 foot = BattlefieldWorld.PictureToWorld(BattlefieldLayout.GateCenterX, BattlefieldLayout.WallFoot);

        // Just in front of the painted wall, behind everything on the field.
        gate.transform.position = new Vector3(foot, BattlefieldWorld.PictureDepth - 2f);
        gate.AddComponent<SkeletonAnimation>().skeletonDataAsset = PropLibrary.Get(PropLibrary.Wall).Skeleton;
    }

    private static Transform Parent(GameObject defences, string name)
    {
        var parent = new GameObject(name);
        parent.transform.SetParent(defences.transform, false);
        return parent.transform;
    }

    /// <summary>One anchor per slot, in slot order; a slot further back (higher) stands behind.</summary>
    private static Transform Slots(GameObject defences, string name, string slotName, (float X, float Y)[] at, float depthBias)
    {
        Transform parent = Parent(defences, name);
        for (int i = 0; i < at.Length; i++)
        {
            var slot = new GameObject(slotName + i);
            slot.transform.SetParent(parent, false);
            Vector2 p = BattlefieldWorld.PictureToWorld(at[i].X, at[i].Y);
            slot.transform.position = new Vector3(p, p.Y + depthBias);
        }

        return parent;
    }

    private static Transform Child(GameObject root, string name, Vector2 local)
    {
        var child = new GameObject(name);
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(local, 0f);
        return child.transform;
    }

    private static void Marker(GameObject root, string name, Sprite sprite, float height)
    {
        Transform marker = Child(root, name, new Vector2(0f, height));

        // A hair in front of its unit so the icon is never hidden by the figure.
        marker.localPosition = new Vector3(0f, height, -0.05f);
        SpriteRenderer renderer = marker.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = 10;
    }

    private static Sprite TowerMarker() => _towerMarker ??= WorldIcon(UiIcon.UpgradeTowerDamage);

    private static Sprite CatapultMarker() => _catapultMarker ??= WorldIcon(UiIcon.UpgradeCatapultDamage);

    /// <summary>An interface icon re-scaled to world units.</summary>
    private static Sprite WorldIcon(UiIcon icon)
    {
        Sprite ui = UiIcons.Get(icon);
        float pixelsPerUnit = ui.Rect.Width / MarkerSize;
        return new Sprite(ui.Texture, ui.Rect, pixelsPerUnit, new Vector2(0.5f, 0.5f), "World" + icon);
    }
}

/// <summary>
/// Art of every prop and effect of the battle: the castle wall and its gate, towers, catapults,
/// projectiles and skill effects. Look a piece up by name, or walk <see cref="All"/> (the gallery
/// does). Skeleton clips carry the game-level names their animation entries select (<c>Idle</c>,
/// <c>Attack</c>, <c>Explode</c>, <c>Burn</c>, <c>Fx</c>); hit and shot moments are events whose
/// names contain "attack". Effect parts start hidden in the setup pose, so a delayed part shows
/// nothing until its <c>Fx</c> clip plays.
/// </summary>
public static class PropLibrary
{
    // Props, by the names of the templates and fields that hold them.
    public const string Wall = "Wall";
    public const string Tower = "Tower";
    public const string Catapult = "Catapult";
    public const string Arrow = "Arrow";
    public const string TowerArrow = "TowerArrow";
    public const string Javelin = "Javelin";
    public const string LandArrow = "LandArrow";
    public const string FireEffect = "FireEffect";
    public const string FirePrefab = "FirePrefab";
    public const string HealthEffect = "HealthEffect";
    public const string LazerPrefab = "LazerPrefab";
    public const string BomExplodeEffect = "BomExplodeEffect";
    public const string MeteorEffect = "MeteorEffect";
    public const string Shield = "Shield";
    public const string ShieldCircle = "ShieldCircle";
    public const string FreezeAnimation = "FreezeAnimation";
    public const string FxSnow = "FxSnow";
    public const string WheelFrame = "WheelFrame";
    public const string ExplosionEffect = "ExplosionEffect";
    public const string HoverIcon = "HoverIcon";

    // Clip names.
    public const string IdleWall = "IdleWall";
    public const string OpenWall = "OpenWall";
    public const string CloseWall = "CloseWall";
    public const string Idle = "Idle";
    public const string Attack = "Attack";
    public const string Explode = "Explode";
    public const string Burn = "Burn";
    public const string Fx = "Fx";
    public const string Freeze = "freeze";
    public const string Unfreeze = "unfreeze";
    public const string WheelIdle = "idle";
    public const string WheelSpin = "spin";
    public const string WheelStop = "stop";

    /// <summary>Name of the hit or shot event of attack clips.</summary>
    public const string AttackEvent = "attack";

    /// <summary>Highest rank the castle upgrades give a wall, tower or catapult; each rank has a skin.</summary>
    public const int MaxRank = 5;

    private static readonly string[] _rankSkins = Enumerable.Range(0, MaxRank + 1).Select(r => "rank" + r).ToArray();

    /// <summary>
    /// Skin of the wall, a tower or a catapult at a castle-upgrade rank (clamped): trim turns from iron
    /// to gold and the banners gain their emblem as the rank grows. Without a skin they show rank 4.
    /// </summary>
    public static string RankSkin(int rank) => _rankSkins[Math.Clamp(rank, 0, MaxRank)];

    /// <summary>Size of the interface reference that screen-space props are drawn for.</summary>
    public const float ScreenWidth = 1920f;

    public const float ScreenHeight = 1080f;

    private static readonly Lazy<PropArt[]> _all = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Dictionary<string, PropArt>> _byName = new(
        () => _all.Value.ToDictionary(p => p.Name, StringComparer.Ordinal), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every prop and effect, in gallery order.</summary>
    public static IEnumerable<PropArt> All => _all.Value;

    /// <summary>The parts of the meteor shower, each a <see cref="MeteorEffect"/> with its own delay.</summary>
    public static IReadOnlyList<PropPart> MeteorShowerParts { get; } = new PropPart[]
    {
        new(MeteorEffect, 0f, 0f, 1.15f, 0f),
        new(MeteorEffect, 3.2f, -0.6f, 0.9f, 0.12f),
        new(MeteorEffect, -2.8f, 0.4f, 1f, 0.22f),
        new(MeteorEffect, 6.1f, 0.3f, 1.05f, 0.3f),
        new(MeteorEffect, 1.6f, 0.9f, 0.8f, 0.4f),
        new(MeteorEffect, -5.4f, -0.4f, 0.95f, 0.48f),
        new(MeteorEffect, 4.6f, -1.1f, 1.1f, 0.56f),
        new(MeteorEffect, -1.2f, -1.2f, 0.85f, 0.66f),
        new(MeteorEffect, 8.2f, -0.2f, 0.9f, 0.74f),
    };

    /// <summary>The parts of the paladin shield around one soldier: the ground circle first, then the dome.</summary>
    public static IReadOnlyList<PropPart> ShieldParts { get; } = new PropPart[]
    {
        new(ShieldCircle, 0f, 0f, 1f, 0f),
        new(Shield, 0f, 0f, 1f, 0.12f),
    };

    /// <summary>The prop of that name, or null.</summary>
    public static PropArt? Find(string name) => _byName.Value.TryGetValue(name, out PropArt? art) ? art : null;

    /// <summary>The prop of that name; a name the registry lacks is a programming error.</summary>
    public static PropArt Get(string name) => Find(name) ?? throw new KeyNotFoundException("No prop or effect named " + name);

    private static PropArt[] Create() => new[]
    {
        PropArt.FromSkeleton(Wall, PropSpace.World, "Castle gate cut from the painted battlefield, origin at the gate's foot (picture point GateCenterX, WallFoot): shut in IdleWall, rises in OpenWall, drops in CloseWall.", WallArt.Build,
            new PropClip(IdleWall, true), new PropClip(OpenWall, false), new PropClip(CloseWall, false)),
        PropArt.FromSkeleton(Tower, PropSpace.World, "Arrow tower for a tower slot; Attack draws and looses the bolt thrower (event attack).", TowerArt.Build,
            new PropClip(Idle, true), new PropClip(Attack, false)),
        PropArt.FromSkeleton(Catapult, PropSpace.World, "Catapult for a catapult slot; Attack swings the arm and lets the stone go (event attack).", CatapultArt.Build,
            new PropClip(Idle, true), new PropClip(Attack, false)),
        PropArt.FromSkeleton(ExplosionEffect, PropSpace.World, "Catapult strike: a boulder drops onto the touched point and bursts into shards and dust.", BoulderArt.Build,
            new PropClip(Explode, false)),
        PropArt.FromSprite(HoverIcon, "Catapult strike marker, flat on the ground; its ring has a radius of 1 unit, so scale it by the explosion radius.", BoulderArt.PaintMarker),
        PropArt.FromSprite(Arrow, "Archer's arrow, pointing along +x, pivot at its middle.", ProjectileArt.Arrow),
        PropArt.FromSprite(TowerArrow, "Tower bolt (arrow sprite 0), pointing along +x.", ProjectileArt.TowerArrow),
        PropArt.FromSprite(Javelin, "Thrown javelin (arrow sprite 1), pointing along +x.", ProjectileArt.Javelin),
        PropArt.FromSprite(LandArrow, "An arrow stuck in the ground; the pivot is where it entered the earth.", ProjectileArt.LandArrow),
        PropArt.FromSkeleton(FireEffect, PropSpace.World, "Fire blast of the mage: a fireball that lands on the origin in 0.25 s.", FireArt.BuildBlast,
            new PropClip(Fx, false)),
        PropArt.FromSkeleton(FirePrefab, PropSpace.World, "Burning ground left by the fire blast: Explode, then Burn while it lasts.", FireArt.BuildGround,
            new PropClip(Explode, false), new PropClip(Burn, true)),
        PropArt.FromSkeleton(HealthEffect, PropSpace.World, "Healing circle under a healer: a green ring with rising crosses.", HealArt.Build,
            new PropClip(Fx, true)),
        PropArt.FromSkeleton(LazerPrefab, PropSpace.World, "Mage laser, 3 units long along +x around the origin; scaled along x to reach.", LazerArt.Build,
            new PropClip(Fx, false)),
        PropArt.FromSkeleton(BomExplodeEffect, PropSpace.World, "Bomber's explosion: flash, fireball, smoke and flying debris.", BombArt.Build,
            new PropClip(Explode, false)),
        PropArt.FromSkeleton(MeteorEffect, PropSpace.World, "One meteor of the meteor shower: falls onto the origin and bursts; hidden until Fx.", MeteorArt.Build,
            new PropClip(Fx, false)),
        PropArt.FromSkeleton(Shield, PropSpace.World, "Paladin shield dome around a soldier; hidden until Fx.", ShieldArt.BuildDome,
            new PropClip(Fx, false)),
        PropArt.FromSkeleton(ShieldCircle, PropSpace.World, "Paladin shield circle on the ground under a soldier; hidden until Fx.", ShieldArt.BuildCircle,
            new PropClip(Fx, false)),
        PropArt.FromSkeleton(FreezeAnimation, PropSpace.Screen, "Freeze overlay: entry 0 frosts the screen edges, entry 1 thaws them.", FreezeArt.Build,
            new PropClip(Freeze, false), new PropClip(Unfreeze, false)),
        PropArt.FromSkeleton(FxSnow, PropSpace.Screen, "Snow over the screen while the freeze lasts.", SnowArt.Build,
            new PropClip(Fx, true)),
        PropArt.FromSkeleton(WheelFrame, PropSpace.Screen, "Lucky-wheel frame: entry 0 idle lights, entry 1 spinning chase, entry 2 the stop flash.", WheelFrameArt.Build,
            new PropClip(WheelIdle, true), new PropClip(WheelSpin, true), new PropClip(WheelStop, false)),
    };
}

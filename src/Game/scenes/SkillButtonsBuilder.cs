/*
 * Adds the skill controls and effects to a scene whose battle screen already exists. Build finds
 * the DefendBattle, puts a BattleSkillPanel on the same object and fills it with six buttons from
 * CooldownButton. It then makes the meteor shower, the strike marker and the freeze display, and
 * hands them to the battle, the Hover component and the camera. A skill number from 0 to 5 runs
 * through it all, picking the name and the button, and 3 and up mark consumables. The battle
 * screen and camera are looked up once, so they must exist before Build runs.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// Puts the battle skills into the main scene: the six skill buttons of the battle screen (the
/// cooldown skills at the bottom left above the game speed, the consumables at the bottom right, each with its
/// radial cover, seconds label, ready sparkle and, for consumables, its stock badge), the catapult
/// strike's marker and explosion, the meteor shower, the skill particles on the field, and the
/// freeze overlay and snow that the camera publishes to the freeze skill.
/// </summary>
public static class SkillButtonsBuilder
{
    // The battle screen's field names, which the desktop key bindings press.
    public const string BuffButtonName = "BuffBtn";
    public const string BowButtonName = "SkillBowBtn";
    public const string CatapultButtonName = "CatapultSkillBtn";
    /// <summary>
    /// The closing digit is the consumable's index, the skill number minus 3: freeze is skill 4 and
    /// so ends in 1. The same index goes into _skillIndex.
    /// </summary>
    public const string SummonButtonName = "ConsumableSkillBtn0";
    public const string FreezeButtonName = "ConsumableSkillBtn1";
    public const string MeteorButtonName = "ConsumableSkillBtn2";

    /// <summary>Button names by skill number (0 boost, 1 bow, 2 catapult, 3..5 consumables).</summary>
    public static readonly string[] ButtonNames = [BuffButtonName, BowButtonName, CatapultButtonName, SummonButtonName, FreezeButtonName, MeteorButtonName];

    public const string FreezeOverlayName = "FreezeOverlay";
    public const string SnowName = "FxSnow";
    public const string MeteorEffectName = "MeteorEffect";
    public const string HoverName = "CatapultHover";

    private const float Diameter = 132f;
    private const float Gap = 22f;
    /// <summary>
    /// Measured to the button's centre: a button 132 across leaves 96 - 66 = 30 free beneath it.
    /// </summary>
    private const float BottomMargin = 96f;

    /// <summary>The cooldown skills sit above the game-speed button in the bottom left corner.</summary>
    private const float LeftRowHeight = 214f;

    public static void Build(PrefabManager registry)
    {
        // Runs before the battle screen is looked up, so the field particles are created even when
        // the method returns early.
        SkillParticles.Create(null);
        DefendBattle? battle = EngineObject.FindObjectOfType<DefendBattle>(true);
        if (battle is null)
        {
            // Without a battle screen nothing below is built, and that includes the meteor shower,
            // the marker and the freeze display.
            return;
        }

        GameObject screen = battle.gameObject;
        BattleSkillPanel panel = screen.AddComponent<BattleSkillPanel>();
        var left = new Vector2(0f, 0f);
        var right = new Vector2(1f, 0f);
        float step = Diameter + Gap;
        // Distance from the screen edge to the first centre: 40 + 66 = 106. With a step of 132 +
        // 22 = 154, the left row has its centres at 106, 260 and 414.
        float x0 = 40f + (Diameter * 0.5f);
        panel.BuffBtn = CooldownButton(screen, 0, left, new Vector2(x0, LeftRowHeight));
        panel.SkillBowBtn = CooldownButton(screen, 1, left, new Vector2(x0 + step, LeftRowHeight));
        panel.CatapultBtn = CooldownButton(screen, 2, left, new Vector2(x0 + (2f * step), LeftRowHeight));
        BattleCooldownButton catapult = panel.CatapultBtn;
        // The 2 is the catapult's skill number, the same as in the CooldownButton call above, and
        // the two must agree. This is the only click listener added in this class; consumables get
        // their button through ConsumableSkill instead.
        catapult.CooldownBtn?.onClick.AddListener(() => catapult.CoolDown(2));
        for (int i = 0; i < 3; i++)
        {
            // Offsets run leftwards from the right corner: -414, -260 and -106 for i = 0, 1, 2.
            // The last consumable is therefore nearest the corner, while the list keeps the order
            // summon, freeze, meteor.
            BattleCooldownButton button = CooldownButton(screen, i + 3, right, new Vector2(-x0 - ((2 - i) * step), BottomMargin));
            panel.ConsumableSkills.Add(button);
        }

        battle.MeteorEffect = BuildMeteorShower();
        BuildHover(registry, catapult);
        BuildFreezeDisplay();
    }

    /// <summary>One skill button with its cooldown component (and, for consumables, its skill).</summary>
    private static BattleCooldownButton CooldownButton(GameObject screen, int skill, Vector2 anchor, Vector2 centre)
    {
        // The skill must lie between 0 and 5, as any other number throws here.
        string name = ButtonNames[skill];
        UiSkillButton parts = UiBuild.SkillButton(screen, name, skill, Diameter);
        RectTransform rect = parts.Button.GetComponent<RectTransform>()!;
        // Only the placing changes: the size the kit chose is passed back in, and the sparkle
        // below is sized from it too.
        rect.Set(anchor, new Vector2(0.5f, 0.5f), centre, rect.sizeDelta);
        GameObject go = parts.Button.gameObject;

        BattleCooldownButton cooldown = go.AddComponent<BattleCooldownButton>();
        cooldown._cooldownBtn = parts.Button;
        cooldown._cooldownImage = parts.Cover;
        cooldown._cooldownText = parts.Seconds;
        cooldown._readyEffect = ReadyEffect(go, name, rect.sizeDelta.X);
        // Skills 3 to 5 also get a ConsumableSkill, numbered from 0, and it is the one that
        // receives the stock text.
        if (skill >= 3)
        {
            ConsumableSkill consumable = go.AddComponent<ConsumableSkill>();
            consumable._skillIndex = skill - 3;
            consumable._skillBtn = parts.Button;
            consumable._stockText = parts.Stock;
        }

        // Hidden until the battle screen introduces the skill.
        go.SetActive(false);
        return cooldown;
    }

    /// <summary>A gold sparkle burst around the button, played when its cooldown ends.</summary>
    private static GameObject ReadyEffect(GameObject button, string name, float diameter)
    {
        RectTransform node = UiBuild.Node(button, name + "Ready", new Vector2(diameter, diameter));
        node.Stretch();
        UiParticles sparkle = node.gameObject.AddComponent<UiParticles>();
        ParticleEmitter emitter = node.gameObject.AddComponent<ParticleEmitter>();
        // The component itself stays disabled. It carries the settings, and UiParticles gets it
        // through its Emitter field below.
        emitter.enabled = false;
        emitter.capacity = 48;
        emitter.shape = ParticleShape.Streak;
        emitter.lifetimeMin = 0.45f;
        emitter.lifetimeMax = 0.9f;
        // The range is symmetrical, so sparks leave in all directions before drag slows them and
        // gravity pulls them down.
        emitter.velocityMin = new Vector2(-320f, -320f);
        emitter.velocityMax = new Vector2(320f, 320f);
        emitter.gravity = new Vector2(0f, -160f);
        emitter.drag = 2.6f;
        emitter.spawnRadius = diameter * 0.32f;
        emitter.startSize = 9f;
        emitter.endSize = 2f;
        emitter.streakSeconds = 0.05f;
        emitter.startColor = Color.FromBytes(255, 244, 190);
        emitter.endColor = Color.FromBytes(255, 176, 40, 0);
        // The seed varies with the length of the name, so the three cooldown buttons (7, 11 and 16
        // letters) differ, while the consumables, 19 each, share one pattern.
        emitter.seed = (uint)(0xB0B0 + name.Length);
        sparkle.Emitter = emitter;
        // One burst must fit the capacity of 48 set above; raise both together.
        sparkle.BurstCount = 36;
        // Keeps the sparkle at its normal pace when the game speed changes.
        sparkle.UnscaledTime = true;
        node.gameObject.SetActive(false);
        return node.gameObject;
    }

    /// <summary>The shower over the field: one meteor figure per part, each held back for its own delay.</summary>
    private static GameObject BuildMeteorShower()
    {
        var root = new GameObject(MeteorEffectName);
        root.transform.position = new Vector3(20f, -3.1f, -4.1f);
        MeteorShower shower = root.AddComponent<MeteorShower>();
        SkeletonDataAsset? art = PropLibrary.Get(PropLibrary.MeteorEffect).Skeleton;
        IReadOnlyList<PropPart> parts = PropLibrary.MeteorShowerParts;
        for (int i = 0; i < parts.Count; i++)
        {
            PropPart part = parts[i];
            var go = new GameObject("Meteor" + i);
            go.transform.SetParent(root.transform, false);
            // Depth follows height at a hundredth of its value, so a part at Y 2 gets a depth of
            // 0.02 and parts at different heights do not share a plane.
            go.transform.localPosition = new Vector3(part.X, part.Y, part.Y * 0.01f);
            go.transform.localScale = new Vector3(part.Scale, part.Scale, 1f);
            go.AddComponent<SkeletonAnimation>().skeletonDataAsset = art;
            SpineAnimationScript clip = go.AddComponent<SpineAnimationScript>();
            clip._spineModels.Add(new SpineModel(SpineName.AnimName.Fx, PropLibrary.Fx, false, true));
            SpineDelayScript delay = go.AddComponent<SpineDelayScript>();
            delay._timeDelay = part.Delay;
            // The delay is given both to the part's own SpineDelayScript and to the shower, so a
            // change to one must reach the other.
            shower.AddPart(delay, part.Delay, part.Scale);
        }

        root.SetActive(false);
        return root;
    }

    /// <summary>The strike's marker (hidden until armed) and its explosion template.</summary>
    private static void BuildHover(PrefabManager registry, BattleCooldownButton strikeButton)
    {
        var marker = new GameObject(HoverName);
        marker.transform.position = new Vector3(10f, -3f, -2.7f);
        SpriteRenderer icon = marker.AddComponent<SpriteRenderer>();
        icon.sprite = PropLibrary.Get(PropLibrary.HoverIcon).Sprite;
        icon.sortingOrder = 5;
        // Only the picture is off. The object stays active, so its Hover component is not
        // deactivated along with the icon.
        icon.enabled = false;
        Hover hover = marker.AddComponent<Hover>();
        hover._hoverIcon = icon;
        hover._rockSkillUI = strikeButton;
        // Read once, at this point, so the registry must already hold its LandObject.
        hover._landObject = registry.LandObject;
        // Describes the explosion instead of placing one in the scene: the lambda dresses
        // whichever root it is given. EffectStarter names the same clip as the SpineModel, and the
        // two have to match.
        hover._explosionEffect = new Template("ExplosionEffect", root =>
        {
            root.AddComponent<SkeletonAnimation>().skeletonDataAsset = PropLibrary.Get(PropLibrary.ExplosionEffect).Skeleton;
            SpineAnimationScript clip = root.AddComponent<SpineAnimationScript>();
            clip._spineModels.Add(new SpineModel(SpineName.AnimName.Explode, PropLibrary.Explode, false, true));
            root.AddComponent<EffectStarter>().Clip = SpineName.AnimName.Explode;
        });
    }

    /// <summary>
    /// The freeze overlay and the snow on their own canvas, under the battle interface, handed to
    /// the camera, which publishes them to the freeze skill.
    /// </summary>
    private static void BuildFreezeDisplay()
    {
        var canvasObject = new GameObject("FreezeCanvas");
        canvasObject.AddComponent<RectTransform>().Stretch();
        // The negative order puts this canvas beneath those of order 0 and above.
        canvasObject.AddComponent<Canvas>().sortingOrder = -1;

        RectTransform overlayRect = UiBuild.Node(canvasObject, FreezeOverlayName, Vector2.Zero);
        overlayRect.Stretch();
        SkeletonGraphic frost = overlayRect.gameObject.AddComponent<SkeletonGraphic>();
        frost.skeletonDataAsset = PropLibrary.Get(PropLibrary.FreezeAnimation).Skeleton;
        frost.pixelsPerUnit = 1f;
        SpineGraphicScript overlay = overlayRect.gameObject.AddComponent<SpineGraphicScript>();
        // Both entries carry the same Fx name, so only their position tells them apart: freeze at
        // 0, unfreeze at 1. Keep this order.
        overlay._spineModels.Add(new SpineModel(SpineName.AnimName.Fx, PropLibrary.Freeze, false, true));
        overlay._spineModels.Add(new SpineModel(SpineName.AnimName.Fx, PropLibrary.Unfreeze, false, true));
        overlayRect.gameObject.SetActive(false);

        RectTransform snowRect = UiBuild.Node(canvasObject, SnowName, Vector2.Zero);
        snowRect.Stretch();
        SkeletonGraphic flakes = snowRect.gameObject.AddComponent<SkeletonGraphic>();
        flakes.skeletonDataAsset = PropLibrary.Get(PropLibrary.FxSnow).Skeleton;
        flakes.pixelsPerUnit = 1f;
        SpineGraphicScript flakeClip = snowRect.gameObject.AddComponent<SpineGraphicScript>();
        flakeClip._spineModels.Add(new SpineModel(SpineName.AnimName.Fx, PropLibrary.Fx, true, false));

        // Made a child of the snow node, so switching that node on or off takes the drawn flakes
        // and the particles together.
        RectTransform fallRect = UiBuild.Node(snowRect.gameObject, SnowName + "Particles", Vector2.Zero);
        fallRect.Stretch();
        UiParticles fall = fallRect.gameObject.AddComponent<UiParticles>();
        ParticleEmitter emitter = fallRect.gameObject.AddComponent<ParticleEmitter>();
        emitter.enabled = false;
        // At 70 flakes a second and a mean life of 5.75 seconds, about 403 are alive at once, just
        // under this limit. Raise it along with the rate or lifetime.
        emitter.capacity = 420;
        emitter.shape = ParticleShape.Circle;
        emitter.lifetimeMin = 4.5f;
        emitter.lifetimeMax = 7f;
        // Both vertical speeds are negative, so every flake starts downwards, while the sideways
        // range lets it drift either way.
        emitter.velocityMin = new Vector2(-60f, -260f);
        emitter.velocityMax = new Vector2(40f, -130f);
        emitter.gravity = new Vector2(8f, -6f);
        emitter.spawnRadius = 12f;
        emitter.startSize = 9f;
        emitter.endSize = 5f;
        emitter.sizeJitter = 0.6f;
        emitter.startColor = new Color(0.95f, 0.98f, 1f, 0.95f);
        emitter.endColor = new Color(0.85f, 0.93f, 1f, 0f);
        emitter.seed = 0x5A0Eu;
        fall.Emitter = emitter;
        fall.Rate = 70f;
        // Wider than the reference canvas by 200 and taller by 40, so flakes also start beyond the
        // edges and sideways drift does not leave the borders bare.
        fall.SpawnBox = new Vector2(Canvas.ReferenceWidth + 200f, Canvas.ReferenceHeight + 40f);

        FreezeSnow snow = snowRect.gameObject.AddComponent<FreezeSnow>();
        snow._flakes = flakes;
        snow._flakeClip = flakeClip;
        snow._particles = fall;
        snowRect.gameObject.SetActive(false);

        CameraController? camera = EngineObject.FindObjectOfType<CameraController>(true);
        if (camera is not null)
        {
            // The camera receives the overlay's script but the snow's whole object. With no camera
            // in the scene, both are still built and stay inactive.
            camera._freezeAnimation = overlay;
            camera._fxSnow = snowRect.gameObject;
        }
    }
}

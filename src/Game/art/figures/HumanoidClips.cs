/*
 * Writes the animation clips of a humanoid into its skeleton data: Idle, Run, Attack and Die for
 * every figure, plus "skill" and "skill1" when the options ask for them. Add is the entry point
 * and runs one method per clip; each opens a builder, adds keys chosen by attack style, weapon and
 * mount, and ends with Build, which registers the clip. Bones and slots must exist beforehand,
 * because the builder silently skips names it cannot find. For mounted figures the leg keys are
 * mostly left out and HorseRig adds the horse's keys to the same builder. The blow keys are
 * literals placed around HitAt, so the constant and the poses have to be changed together.
 */
using Engine.Animation;

namespace Figures;

/// <summary>
/// The clips of the humanoid figures. Angles are degrees added to the setup pose (positive turns
/// counter-clockwise: a hanging arm at +90 points forward); times are fractions of the clip.
/// </summary>
internal static class HumanoidClips
{
    /// <summary>
    /// Where the blow lands, as a fraction of the clip. The battle places its hit halfway through
    /// the attack and deals damage only if the event came first, so the event sits a little earlier.
    /// </summary>
    public const float HitAt = 0.42f;

    /// <summary>
    /// Durations are in seconds. The builder multiplies the key fractions by them, so a new value
    /// stretches or shortens a clip without touching its keys.
    /// </summary>
    public const float RunDuration = 0.6f;
    public const float IdleDuration = 1.2f;
    public const float DieDuration = 0.9f;

    /// <summary>Long enough to cover the 1.1 seconds a caster stands still.</summary>
    public const float SkillDuration = 1.1f;

    /// <summary>
    /// Event names are separate from clip names: the "Attack" clip raises "attack" in lower case,
    /// while the two skill clips raise events spelled like themselves.
    /// </summary>
    public const string AttackEvent = "attack";
    public const string SkillEvent = "skill";
    public const string BossSkillEvent = "skill1";

    /// <summary>
    /// Slash and Thrust take the default of 0.8 seconds. At a Scale of 2.5 that becomes 0.8 * 1.25
    /// = 1 second, which moves the hit event from 0.336 to 0.42 seconds. A Scale of exactly 1.5 is
    /// not slowed.
    /// </summary>
    public static float AttackDuration(AttackStyle style, FigureOptions options)
    {
        float d = style switch
        {
            AttackStyle.Throw => 0.9f,
            AttackStyle.Shoot => 0.9f,
            AttackStyle.Cast => 1f,
            AttackStyle.Stab => 0.6f,
            _ => 0.8f,
        };

        // Big figures swing slower, so their blows read as heavy.
        return options.Scale > 1.5f ? d * 1.25f : d;
    }

    /// <summary>
    /// Call this after the skeleton's bones and slots are complete. A missing limb only loses its
    /// keys, but AddDie reads the "weapon" bone directly and fails without it.
    /// </summary>
    public static void Add(SkeletonData d, AttackStyle style, FigureOptions options, WeaponKind weapon)
    {
        AddIdle(d, style, weapon, options);
        AddRun(d, style, weapon, options);
        AddAttack(d, style, weapon, options);
        AddDie(d, options);
        if (options.Skill is SkillKind skill)
        {
            AddSkill(d, skill, weapon, options);
        }

        if (options.BossSkill)
        {
            AddBossSkill(d, style, options);
        }
    }

    /// <summary>Staff orbs, scythe auras and bomb fuses pulse; blades do not.</summary>
    private static bool Glows(WeaponKind weapon) => weapon is WeaponKind.Staff or WeaponKind.Scythe or WeaponKind.Bomb;

    private static void AddIdle(SkeletonData d, AttackStyle style, WeaponKind weapon, FigureOptions o)
    {
        var b = new FigureClipBuilder(d, "Idle", IdleDuration);

        // Long shafts lean forward at rest, so they do not hide behind the body.
        float lean = style switch { AttackStyle.Thrust when !o.Mounted => -18f, AttackStyle.Throw => -25f, AttackStyle.Cast => -20f, _ => 0f };
        // The lean is one fixed angle held by two equal keys. A mounted thruster falls through to
        // 0 above and gets no weapon keys at all.
        if (lean != 0f)
        {
            b.Rotate("weapon", 0f, lean, 1f, lean);
        }

        // A slow breath: everything peaks at the middle and returns to its starting value, so the
        // loop has no seam. The hip sinks by only 0.012.
        b.Move("hip", 0f, 0f, 0f, 0.5f, 0f, -0.012f, 1f, 0f, 0f)
         .Rotate("torso", 0f, 0f, 0.5f, 2f, 1f, 0f)
         .Rotate("head", 0f, 0f, 0.5f, -3f, 1f, 0f)
         .Rotate("shoulderF", 0f, 0f, 0.5f, 4f, 1f, 0f)
         .Rotate("shoulderB", 0f, 0f, 0.5f, -4f, 1f, 0f);
        // On foot the knees bend a little as the hip sinks. A rider's legs stay in their setup
        // pose around the horse, which gets its own idle keys instead.
        if (!o.Mounted)
        {
            b.Rotate("thighF", 0f, 0f, 0.5f, 3f, 1f, 0f)
             .Rotate("shinF", 0f, 0f, 0.5f, -5f, 1f, 0f)
             .Rotate("thighB", 0f, 0f, 0.5f, 3f, 1f, 0f)
             .Rotate("shinB", 0f, 0f, 0.5f, -5f, 1f, 0f);
        }
        else
        {
            HorseRig.AddKeys(b, "Idle");
        }

        if (Glows(weapon))
        {
            // The pulse starts and ends at 0.55 for the same seamless loop. Alpha keys white, so
            // only the opacity of the glow changes.
            b.Alpha("weapon_glow", 0f, 0.55f, 0.5f, 1f, 1f, 0.55f);
        }

        b.Build();
    }

    /// <summary>
    /// Walks through two separate builds. A rider only bobs and leans while the horse does the
    /// running, and that branch must call Build itself before returning, or the clip would not be
    /// registered.
    /// </summary>
    private static void AddRun(SkeletonData d, AttackStyle style, WeaponKind weapon, FigureOptions o)
    {
        var b = new FigureClipBuilder(d, "Run", RunDuration);
        if (o.Mounted)
        {
            b.Move("hip", 0f, 0f, 0f, 0.25f, 0f, 0.025f, 0.5f, 0f, 0f, 0.75f, 0f, 0.025f, 1f, 0f, 0f)
             .Rotate("torso", 0f, -5f, 0.5f, -8f, 1f, -5f)
             .Rotate("shoulderF", 0f, 10f, 0.5f, 14f, 1f, 10f);
            HorseRig.AddKeys(b, "Run");
            b.Build();
            return;
        }

        // The legs run the same cycle half a clip apart: shinF is at -75 at 0.75 and shinB at
        // 0.25. The knee folds most while its thigh swings forward. A change to one leg's keys has
        // to be shifted by 0.5 and made on the other too.
        b.Rotate("thighF", 0f, 32f, 0.5f, -28f, 1f, 32f)
         .Rotate("thighB", 0f, -28f, 0.5f, 32f, 1f, -28f)
         .Rotate("shinF", 0f, -8f, 0.25f, -25f, 0.5f, -35f, 0.75f, -75f, 1f, -8f)
         .Rotate("shinB", 0f, -35f, 0.25f, -75f, 0.5f, -8f, 0.75f, -25f, 1f, -35f)
         .Move("hip", 0f, 0f, 0f, 0.25f, 0f, 0.035f, 0.5f, 0f, 0f, 0.75f, 0f, 0.035f, 1f, 0f, 0f)
         .Rotate("torso", 0f, -8f, 0.25f, -6f, 0.5f, -8f, 0.75f, -6f, 1f, -8f)
         .Rotate("head", 0f, 5f, 1f, 5f);

        // The weapon arm carries its weapon ready; the free arm swings against the legs.
        float carry = style switch
        {
            AttackStyle.Thrust => 30f,
            AttackStyle.Shoot => 20f,
            AttackStyle.Cast => 25f,
            AttackStyle.Throw => 15f,
            _ => 20f,
        };
        // Turns the carried weapon from its setup angle to how it is held on the move: spears and
        // javelins level and forward, staves and bows upright.
        float hold = style switch
        {
            AttackStyle.Thrust => -125f,
            AttackStyle.Throw => -115f,
            AttackStyle.Cast => -45f,
            AttackStyle.Shoot => -40f,
            _ => 0f,
        };
        // The weapon turns back 7 degrees while shoulder and forearm swing up, which offsets part
        // of their motion. For Thrust the shoulder goes from 30 to 44 and the weapon from -132 to
        // -139. The free arm starts forward while its own leg is back, giving the usual
        // counter-swing.
        b.Rotate("shoulderF", 0f, carry, 0.5f, carry + 14f, 1f, carry)
         .Rotate("forearmF", 0f, 20f, 0.5f, 28f, 1f, 20f)
         .Rotate("weapon", 0f, hold - 7f, 0.5f, hold - 14f, 1f, hold - 7f)
         .Rotate("shoulderB", 0f, 30f, 0.5f, -25f, 1f, 30f)
         .Rotate("forearmB", 0f, 25f, 0.5f, 10f, 1f, 25f);
        if (Glows(weapon))
        {
            b.Alpha("weapon_glow", 0f, 0.6f, 0.5f, 1f, 1f, 0.6f);
        }

        b.Build();
    }

    /// <summary>
    /// Each style winds up, strikes at about 0.45 and returns to the setup pose at 1, so the event
    /// at HitAt (0.42) falls just before full reach. The horse's keys and the event are added once,
    /// after the switch, for all styles.
    /// </summary>
    private static void AddAttack(SkeletonData d, AttackStyle style, WeaponKind weapon, FigureOptions o)
    {
        var b = new FigureClipBuilder(d, "Attack", AttackDuration(style, o));
        bool legs = !o.Mounted;
        switch (style)
        {
            case AttackStyle.Slash:
                Swing(b, legs);
                break;
            // The guarded case stands first so that riders are caught here; the next case then
            // handles thrusts on foot only. There is no lunge, as a rider has no free legs.
            case AttackStyle.Thrust when o.Mounted:
                // Couched lance: the rider leans in and drives the point home.
                b.Rotate("shoulderF", 0f, 0f, 0.2f, 20f, 0.45f, 70f, 0.7f, 60f, 1f, 0f)
                 .Rotate("forearmF", 0f, 0f, 0.2f, 10f, 0.45f, 0f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.2f, -25f, 0.45f, -95f, 0.7f, -85f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.2f, 8f, 0.45f, -16f, 0.7f, -12f, 1f, 0f)
                 .Move("hip", 0f, 0f, 0f, 0.2f, -0.03f, 0f, 0.45f, 0.05f, 0f, 1f, 0f, 0f);
                break;
            case AttackStyle.Thrust:
                b.Rotate("shoulderF", 0f, 0f, 0.2f, 25f, 0.45f, 85f, 0.7f, 75f, 1f, 0f)
                 .Rotate("forearmF", 0f, 0f, 0.2f, 60f, 0.45f, 8f, 0.7f, 10f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.2f, -170f, 0.45f, -178f, 0.7f, -172f, 1f, 0f)
                 .Rotate("shoulderB", 0f, 0f, 0.2f, 50f, 0.45f, 80f, 1f, 0f)
                 .Rotate("forearmB", 0f, 0f, 0.2f, 60f, 0.45f, 20f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.2f, 6f, 0.45f, -12f, 0.7f, -8f, 1f, 0f)
                 .Move("hip", 0f, 0f, 0f, 0.2f, -0.04f, 0f, 0.45f, 0.08f, -0.02f, 0.7f, 0.06f, -0.015f, 1f, 0f, 0f);
                // The hip moves forward 0.08 while the legs spread, so the body follows the point.
                Lunge(b, legs, 30f);
                break;
            case AttackStyle.Throw:
                b.Rotate("shoulderF", 0f, 0f, 0.3f, 190f, 0.45f, 110f, 0.65f, 70f, 1f, 0f)
                 .Rotate("forearmF", 0f, 0f, 0.3f, 20f, 0.45f, -10f, 0.65f, 0f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.3f, -300f, 0.45f, -205f, 0.65f, -240f, 1f, 0f)
                 .Rotate("shoulderB", 0f, 0f, 0.3f, 90f, 0.45f, 40f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.3f, 14f, 0.45f, -16f, 0.7f, -10f, 1f, 0f)
                 .Move("hip", 0f, 0f, 0f, 0.3f, -0.04f, 0f, 0.45f, 0.06f, -0.02f, 1f, 0f, 0f);
                // The javelin leaves the hand at the hit frame (the battle launches the thrown one) and a new one is drawn.
                foreach (string slot in new[] { "weapon", "weapon_tip", "weapon_glow" })
                {
                    // Hidden from 0.43 to 0.9 of the clip, which at 0.9 seconds means 0.387 to
                    // 0.81. The extra 0.01 keeps the weapon in hand while the event at 0.42 fires.
                    // The attachment has the same name as its slot, and a figure lacking one of
                    // these slots is skipped.
                    b.Show(slot, [0f, HitAt + 0.01f, 0.9f], [slot, null, slot]);
                }

                Lunge(b, legs, 25f);
                break;
            case AttackStyle.Shoot:
                // The bow arm stays level from 0.2 to 0.7 while the other forearm bends to 75 at
                // 0.38 and springs back to 40 just after the event. The arrow is visible from 0.12
                // and vanishes at that same key, so string and arrow let go together.
                b.Rotate("shoulderF", 0f, 0f, 0.2f, 92f, 0.7f, 92f, 1f, 0f)
                 .Rotate("forearmF", 0f, 0f, 0.2f, -2f, 0.7f, -2f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.2f, -90f, 0.7f, -90f, 1f, 0f)
                 .Rotate("shoulderB", 0f, 0f, 0.2f, 95f, 0.38f, 75f, HitAt + 0.01f, 82f, 0.7f, 70f, 1f, 0f)
                 .Rotate("forearmB", 0f, 0f, 0.2f, 10f, 0.38f, 75f, HitAt + 0.01f, 40f, 0.7f, 40f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.2f, 4f, 0.7f, 4f, 1f, 0f)
                 .Rotate("head", 0f, 0f, 0.2f, -3f, 0.7f, -3f, 1f, 0f)
                 .Show("weapon_extra", [0f, 0.12f, HitAt + 0.01f], [null, "arrow", null]);
                break;
            case AttackStyle.Cast:
                b.Rotate("shoulderF", 0f, 0f, 0.3f, 150f, 0.45f, 100f, 0.7f, 95f, 1f, 0f)
                 .Rotate("forearmF", 0f, 0f, 0.3f, 10f, 0.45f, -10f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.3f, -160f, 0.45f, -150f, 0.7f, -140f, 1f, 0f)
                 .Rotate("shoulderB", 0f, 0f, 0.3f, 60f, 0.45f, 30f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.3f, 8f, 0.45f, -8f, 1f, 0f)
                 .Move("hip", 0f, 0f, 0f, 0.3f, 0f, 0.02f, 0.45f, 0.02f, 0f, 1f, 0f, 0f);
                if (Glows(weapon))
                {
                    // Full brightness is keyed at HitAt itself, so the glow stays on the event if
                    // the constant moves.
                    b.Alpha("weapon_glow", 0f, 0.5f, HitAt, 1f, 0.7f, 0.8f, 1f, 0.5f);
                }

                Lunge(b, legs, 12f);
                break;
            case AttackStyle.Stab:
                // The shortest attack and the deepest step: the hip crouches back first, then
                // shoots 0.14 forward with the widest lunge of all styles.
                b.Move("hip", 0f, 0f, 0f, 0.25f, -0.05f, -0.03f, 0.45f, 0.14f, -0.04f, 0.7f, 0.1f, -0.02f, 1f, 0f, 0f)
                 .Rotate("torso", 0f, 0f, 0.25f, 10f, 0.45f, -22f, 0.7f, -15f, 1f, 0f)
                 .Rotate("shoulderF", 0f, 0f, 0.25f, 30f, 0.45f, 95f, 0.7f, 80f, 1f, 0f)
                 .Rotate("forearmF", 0f, 0f, 0.25f, 90f, 0.45f, 0f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.25f, -40f, 0.45f, -135f, 0.7f, -120f, 1f, 0f)
                 .Rotate("shoulderB", 0f, 0f, 0.25f, -30f, 0.45f, 60f, 1f, 0f);
                Lunge(b, legs, 45f);
                break;
        }

        if (o.Mounted)
        {
            HorseRig.AddKeys(b, "Attack");
        }

        // Build copies the collected keys and events into the clip, so it has to be the last call;
        // anything added to the builder later would not be part of it.
        b.Event(AttackEvent, HitAt).Build();
    }

    /// <summary>Overhead wind-up and a forward cut; shared by swords, axes, hammers, clubs and bombs.</summary>
    private static void Swing(FigureClipBuilder b, bool legs)
    {
        // The arm falls from 200 to 55 degrees between 0.25 and 0.45. In a 0.8 second clip that is
        // 145 degrees in 0.16 seconds, which makes the cut look quick after the slower wind-up.
        b.Rotate("shoulderF", 0f, 0f, 0.25f, 200f, 0.45f, 55f, 0.7f, 50f, 1f, 0f)
         .Rotate("forearmF", 0f, 0f, 0.25f, 25f, 0.45f, -5f, 1f, 0f)
         .Rotate("weapon", 0f, 0f, 0.25f, -90f, 0.45f, -100f, 0.7f, -90f, 1f, 0f)
         .Rotate("torso", 0f, 0f, 0.25f, 10f, 0.45f, -14f, 0.7f, -10f, 1f, 0f)
         .Rotate("head", 0f, 0f, 0.25f, 5f, 0.45f, -8f, 1f, 0f)
         .Rotate("shoulderB", 0f, 0f, 0.25f, 40f, 0.45f, 70f, 1f, 0f)
         .Move("hip", 0f, 0f, 0f, 0.25f, -0.02f, 0f, 0.45f, 0.05f, -0.02f, 1f, 0f, 0f);
        Lunge(b, legs, 25f);
    }

    /// <summary>Front foot steps in at the blow.</summary>
    private static void Lunge(FigureClipBuilder b, bool legs, float reach)
    {
        // A rider's legs stay on the horse, so callers may pass false and still share the arm
        // keys.
        if (!legs)
        {
            return;
        }

        // All four angles follow from reach. With 25 the front leg goes to 25 and -15 and the rear
        // one to -20 and -20 at 0.45, then eases off by 0.7 and returns to rest at 1.
        b.Rotate("thighF", 0f, 0f, 0.45f, reach, 0.7f, reach * 0.8f, 1f, 0f)
         .Rotate("shinF", 0f, 0f, 0.45f, -reach * 0.6f, 0.7f, -reach * 0.5f, 1f, 0f)
         .Rotate("thighB", 0f, 0f, 0.45f, -reach * 0.8f, 0.7f, -reach * 0.6f, 1f, 0f)
         .Rotate("shinB", 0f, 0f, 0.45f, -reach * 0.8f, 0.7f, -reach * 0.6f, 1f, 0f);
    }

    /// <summary>
    /// The final pose is kept rather than undone, so the figure remains lying when the clip ends. A
    /// rider is turned at the hip and not at the root, because the horse hangs from the root too
    /// and would tip over with it.
    /// </summary>
    private static void AddDie(SkeletonData d, FigureOptions o)
    {
        var b = new FigureClipBuilder(d, "Die", DieDuration);

        // The weapon comes to lie along the ground beside the body (whatever angle it is held at).
        float lay = (o.Mounted ? 105f : 107f) - d.FindBone("weapon")!.Rotation;
        if (o.Mounted)
        {
            // Thrown backwards off the collapsing horse.
            b.Move("hip", 0f, 0f, 0f, 0.25f, -0.05f, 0.1f, 0.7f, -0.45f, -0.26f, 1f, -0.45f, -0.26f)
             .Rotate("hip", 0f, 0f, 0.25f, 20f, 0.7f, 95f, 0.8f, 88f, 1f, 90f)
             .Rotate("thighF", 0f, 0f, 0.7f, -60f, 1f, -60f)
             .Rotate("shinF", 0f, 0f, 0.7f, 60f, 1f, 60f)
             .Rotate("thighB", 0f, 0f, 0.7f, -50f, 1f, -50f)
             .Rotate("shinB", 0f, 0f, 0.7f, 55f, 1f, 55f);
            HorseRig.AddKeys(b, "Die");
        }
        else
        {
            // Root moves are in skeleton space, so they follow the figure's size by hand.
            float s = o.Scale;
            // The body overshoots to 90 degrees, rebounds to 84 and settles at 88, like a small
            // bounce. At a Scale of 2.5 the shift at 0.65 is -0.4 across and 0.5 up instead of
            // -0.16 and 0.2.
            b.Rotate("root", 0f, 0f, 0.15f, -6f, 0.65f, 90f, 0.78f, 84f, 1f, 88f)
             .Move("root", 0f, 0f, 0f, 0.15f, 0.02f * s, 0f, 0.65f, -0.16f * s, 0.2f * s, 1f, -0.18f * s, 0.2f * s)
             .Rotate("thighF", 0f, 0f, 0.3f, 30f, 0.65f, 20f, 1f, 10f)
             .Rotate("shinF", 0f, 0f, 0.3f, -20f, 1f, -15f)
             .Rotate("thighB", 0f, 0f, 0.3f, -10f, 1f, -5f)
             .Rotate("shinB", 0f, 0f, 0.3f, -30f, 1f, -20f);
        }

        // Shared by both ways of falling. The value lay is the resting angle minus the weapon's
        // setup angle: on foot, a weapon set up at 30 gets 107 - 30 = 77, passing 46.2 at the
        // middle.
        b.Rotate("head", 0f, 0f, 0.65f, 12f, 1f, 15f)
         .Rotate("shoulderF", 0f, 0f, 0.3f, 120f, 0.65f, 150f, 1f, 140f)
         .Rotate("forearmF", 0f, 0f, 0.65f, 30f, 1f, 25f)
         .Rotate("weapon", 0f, 0f, 0.5f, lay * 0.6f, 1f, lay)
         .Rotate("shoulderB", 0f, 0f, 0.3f, 100f, 0.65f, 170f, 1f, 165f)
         .Build();
    }

    /// <summary>
    /// The arms are raised by about 0.3 and lowered after 0.75 or 0.8, so the gesture is held for
    /// roughly half the clip. Each kind has its own keys; the horse and the event are added
    /// afterwards for all of them.
    /// </summary>
    private static void AddSkill(SkeletonData d, SkillKind kind, WeaponKind weapon, FigureOptions o)
    {
        var b = new FigureClipBuilder(d, "skill", SkillDuration);
        switch (kind)
        {
            case SkillKind.Cast:
                b.Rotate("shoulderF", 0f, 0f, 0.3f, 165f, 0.75f, 165f, 1f, 0f)
                 .Rotate("forearmF", 0f, 0f, 0.3f, 5f, 0.75f, 5f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.3f, -165f, 0.75f, -165f, 1f, 0f)
                 .Rotate("shoulderB", 0f, 0f, 0.3f, 150f, 0.75f, 150f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.3f, 6f, 0.75f, 6f, 1f, 0f)
                 .Rotate("head", 0f, 0f, 0.3f, 10f, 0.75f, 10f, 1f, 0f)
                 .Move("hip", 0f, 0f, 0f, 0.3f, 0f, 0.04f, 0.45f, 0f, 0f, 1f, 0f, 0f);
                if (Glows(weapon))
                {
                    // Brightest from 0.4 to 0.8, starting exactly when the skill event fires.
                    b.Alpha("weapon_glow", 0f, 0.5f, 0.4f, 1f, 0.8f, 1f, 1f, 0.5f);
                }

                break;
            case SkillKind.Blessing:
                // The glow is tinted without asking Glows, since it changes colour rather than
                // pulsing: white to (1, 0.9, 0.35), held until 0.8, then back to white at full
                // alpha. Without a "weapon_glow" slot the tint is ignored.
                b.Rotate("shoulderF", 0f, 0f, 0.3f, 175f, 0.8f, 175f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.3f, -130f, 0.8f, -130f, 1f, 0f)
                 .Rotate("shoulderB", 0f, 0f, 0.3f, 100f, 0.8f, 100f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.3f, 5f, 0.8f, 5f, 1f, 0f)
                 .Rotate("head", 0f, 0f, 0.3f, 8f, 0.8f, 8f, 1f, 0f)
                 .Move("hip", 0f, 0f, 0f, 0.3f, 0f, 0.03f, 0.45f, 0f, -0.01f, 1f, 0f, 0f)
                 .Tint("weapon_glow", 0f, 1f, 1f, 1f, 1f, 0.35f, 1f, 0.9f, 0.35f, 1f, 0.8f, 1f, 0.9f, 0.35f, 1f, 1f, 1f, 1f, 1f, 1f);
                break;
            case SkillKind.WarCry:
                // The arms go up, dip and go up again, so the figure seems to shake its weapon at
                // the shout, and the hip hops 0.06 and then sinks below rest before it settles.
                b.Rotate("shoulderF", 0f, 0f, 0.25f, 190f, 0.5f, 160f, 0.75f, 190f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.25f, -130f, 0.5f, -100f, 0.75f, -130f, 1f, 0f)
                 .Rotate("shoulderB", 0f, 0f, 0.25f, 150f, 0.5f, 120f, 0.75f, 150f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.25f, 12f, 0.5f, -6f, 0.75f, 10f, 1f, 0f)
                 .Rotate("head", 0f, 0f, 0.25f, 15f, 0.5f, 0f, 0.75f, 15f, 1f, 0f)
                 .Move("hip", 0f, 0f, 0f, 0.25f, 0f, 0.06f, 0.4f, 0f, -0.03f, 0.55f, 0f, 0f, 1f, 0f, 0f);
                break;
            case SkillKind.Overload:
                // The torso flips between -3 and 3 every 0.04 of the clip, about 0.044 seconds,
                // and the hip kicks back only after HitAt. Because HitAt stands among fixed keys
                // here, it must stay between 0.38 and 0.46 for the times to remain in ascending
                // order.
                b.Rotate("shoulderF", 0f, 0f, 0.25f, 90f, 0.42f, 80f, 0.6f, 95f, 0.8f, 90f, 1f, 0f)
                 .Rotate("weapon", 0f, 0f, 0.25f, -40f, 0.8f, -40f, 1f, 0f)
                 .Rotate("torso", 0f, 0f, 0.3f, -3f, 0.34f, 3f, 0.38f, -3f, HitAt, 3f, 0.46f, -3f, 0.5f, 0f, 1f, 0f)
                 .Move("hip", 0f, 0f, 0f, HitAt, 0f, 0f, 0.46f, -0.05f, 0f, 0.7f, 0f, 0f, 1f, 0f, 0f)
                 .Tint("eye", 0f, 1f, 1f, 1f, 1f, 0.3f, 1f, 1f, 0.4f, 1f, HitAt, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f);
                break;
        }

        if (o.Mounted)
        {
            // HorseRig has no case of its own for this name, so the horse gets its stamping keys.
            HorseRig.AddKeys(b, "skill");
        }

        // The skill event has its own time, not HitAt: 0.4 of 1.1 seconds is 0.44 seconds.
        b.Event(SkillEvent, 0.4f).Build();
    }

    private static void AddBossSkill(SkeletonData d, AttackStyle style, FigureOptions o)
    {
        // The boss's blow is timed like its Attack, which the battle reads for the hit moment.
        var b = new FigureClipBuilder(d, "skill1", AttackDuration(style, o));
        // Both arms go up together and come down by 0.45, unlike the one-armed swing. The keys are
        // the same for every style; style only sets the duration.
        b.Rotate("shoulderF", 0f, 0f, 0.28f, 195f, 0.45f, 40f, 0.75f, 40f, 1f, 0f)
         .Rotate("shoulderB", 0f, 0f, 0.28f, 185f, 0.45f, 50f, 0.75f, 50f, 1f, 0f)
         .Rotate("forearmF", 0f, 0f, 0.28f, 30f, 0.45f, 0f, 1f, 0f)
         .Rotate("weapon", 0f, 0f, 0.28f, -110f, 0.45f, -100f, 0.75f, -95f, 1f, 0f)
         .Move("hip", 0f, 0f, 0f, 0.28f, -0.03f, 0.07f, 0.45f, 0.05f, -0.01f, 0.7f, 0.04f, -0.01f, 1f, 0f, 0f)
         .Rotate("torso", 0f, 0f, 0.28f, 14f, 0.45f, -22f, 0.75f, -18f, 1f, 0f)
         .Rotate("head", 0f, 0f, 0.28f, 8f, 0.45f, -10f, 1f, 0f);
        Lunge(b, !o.Mounted, 30f);
        if (o.Mounted)
        {
            HorseRig.AddKeys(b, "skill1");
        }

        // With a slash at a Scale of 2.5 the clip lasts 1 second and the event fires at 0.42, the
        // same moment as in that figure's Attack.
        b.Event(BossSkillEvent, HitAt).Build();
    }
}

/*
 * Builds a meteor as one skeleton with a single clip in two halves. Until Impact the rock, its
 * glow and its trail fly in; from then on burst, ring, fire, smoke, scorch and sparks take over.
 * The strike's keys are offsets from Impact, so changing it moves the whole burst, while the
 * clip's length stays fixed. Bones, slots and tracks are joined by name, and Build comes last.
 */
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// One meteor of the meteor shower: it streaks in from the upper left, strikes the origin at
/// <see cref="Impact"/> seconds and bursts into fire, smoke and sparks. Nothing shows before its
/// <c>Fx</c> clip starts, so a delayed part waits unseen.
/// </summary>
internal static class MeteorArt
{
    /// <summary>
    /// Raising this squeezes the aftermath, since the clip still ends at 1.15. The fireball's last
    /// key is Impact + 0.55, so values above 0.6 would push it past the end.
    /// </summary>
    public const float Impact = 0.4f;
    /// <summary>
    /// Must be at least 2, because the spark angles divide by Sparks - 1.
    /// </summary>
    private const int Sparks = 5;

    public static SkeletonData Build()
    {
        var rig = new PropRig(PropLibrary.MeteorEffect);
        // The rock starts up and to the left, and its move of 3.6 and -8.1 brings it to 0.3 above
        // the origin. The trail's 24 degrees match that path, as 3.6 across for 8.1 down is 24
        // degrees off vertical.
        rig.Bone("root", null)
            .Bone("ground", "root", 0f, 0.03f, 0f, 1f, 0.3f)
            .Bone("ring", "ground")
            .Bone("rock", "root", -3.6f, 8.4f)
            .Bone("trail", "rock", 0f, 0f, 24f)
            .Bone("burst", "root", 0f, 0.4f)
            .Bone("flame", "root", 0f, 0f)
            .Bone("flameL", "root", -0.25f, 0f, 28f)
            .Bone("flameR", "root", 0.25f, 0f, -28f)
            .Bone("fireball", "root", 0f, 0.45f)
            .Bone("smoke", "root", 0f, 0.5f);
        for (int i = 0; i < Sparks; i++)
        {
            rig.Bone("spark" + i, "root", 0f, 0.2f);
        }

        // Slots run from back to front: marks on the ground first, then smoke, fireball and
        // flames, with the rock over its own trail and the burst over them.
        rig.Slot("scorch", "ground", null, Color.white)
            .Attach("scorch", PropRig.Picture("scorchPic", PropSprites.Scorch, 0f, 0f, 0f, 2.6f))
            .Slot("ring", "ring", null, PropPalette.FireYellow)
            .Attach("ring", PropRig.Picture("ringPic", PropSprites.Ring, 0f, 0f, 0f, 1f))
            .Slot("smoke", "smoke", null, PropPalette.A(PropPalette.Smoke, 0.85f))
            .Attach("smoke", PropRig.Picture("smokePic", PropSprites.Smoke, 0f, 0f, 0f, 1.8f))
            .Slot("fireball", "fireball", null, PropPalette.A(PropPalette.FireOrange, 0.95f))
            .Attach("fireball", PropRig.Picture("fireballPic", PropSprites.Glow, 0f, 0f, 0f, 1f))
            .Slot("flameL", "flameL", null, Color.white)
            .Attach("flameL", PropRig.Picture("flameLPic", PropSprites.Flame, 0f, 0f, 0f, 1.6f))
            .Slot("flameR", "flameR", null, Color.white)
            .Attach("flameR", PropRig.Picture("flameRPic", PropSprites.Flame, 0f, 0f, 0f, 1.6f))
            .Slot("flame", "flame", null, Color.white)
            .Attach("flame", PropRig.Picture("flamePic", PropSprites.Flame, 0f, 0f, 0f, 2.2f))
            .Slot("trail", "trail", null, PropPalette.A(Color.white, 0.9f))
            .Attach("trail", PropRig.Picture("trailPic", PropSprites.Flame, 0f, -0.05f, 0f, 2.2f))
            .Slot("rockGlow", "rock", null, PropPalette.A(PropPalette.FireOrange, 0.8f))
            .Attach("rockGlow", PropRig.Picture("rockGlowPic", PropSprites.Glow, 0f, 0f, 0f, 1.4f))
            .Slot("rock", "rock", null, Color.white)
            .Attach("rock", PropRig.Picture("rockPic", PropSprites.Rock, 0f, 0f, 0f, 1.2f))
            .Slot("burst", "burst", null, PropPalette.FireCore)
            .Attach("burst", PropRig.Picture("burstPic", PropSprites.Glow, 0f, 0f, 0f, 1f));
        for (int i = 0; i < Sparks; i++)
        {
            rig.Slot("spark" + i, "spark" + i, null, PropPalette.FireYellow)
                .Attach("spark" + i, PropRig.Picture("sparkPic" + i, PropSprites.Spark, 0f, 0f, 0f, 0.5f));
        }

        const float d = 1.15f;
        const float t = Impact;
        // The trail is a child of the rock, so its turn of +200 cancels the rock's -200 and it
        // keeps pointing back along the path while the rock tumbles. Both need the same linear
        // keys for this to hold. Parts of the strike start with an empty picture at 0, which keeps
        // them hidden until their time. Flames, smoke and scorch have no closing empty key; their
        // fade to 0 at the end hides them.
        PropClipBuilder fx = rig.Clip(PropLibrary.Fx, d)
            .Show("rock", (0f, "rockPic"), (t, null))
            .Show("rockGlow", (0f, "rockGlowPic"), (t, null))
            .Show("trail", (0f, "trailPic"), (t, null))
            .Move("rock", CurveType.Linear, (0f, 0f, 0f), (t, 3.6f, -8.1f))
            .Rotate("rock", CurveType.Linear, (0f, 0f), (t, -200f))
            .Rotate("trail", CurveType.Linear, (0f, 0f), (t, 200f))
            .Scale("trail", (0f, 0.6f, 0.5f), (t * 0.5f, 1f, 1.2f), (t, 1f, 1.3f))
            .Show("burst", (0f, null), (t, "burstPic"), (t + 0.3f, null))
            .Grow("burst", (t, 0.6f), (t + 0.08f, 4.2f), (t + 0.3f, 4.6f))
            .Fade("burst", (t, 1f), (t + 0.3f, 0f))
            .Show("ring", (0f, null), (t, "ringPic"), (t + 0.45f, null))
            .Grow("ring", CurveType.Linear, (t, 0.4f), (t + 0.45f, 4.4f))
            .Fade("ring", (t, 1f), (t + 0.45f, 0f))
            .Show("fireball", (0f, null), (t, "fireballPic"), (t + 0.55f, null))
            .Grow("fireball", (t, 0.6f), (t + 0.12f, 3f), (t + 0.55f, 3.4f))
            .Fade("fireball", (t, 1f), (t + 0.2f, 0.9f), (t + 0.55f, 0f))
            .Show("flame", (0f, null), (t, "flamePic"))
            .Scale("flame", (t, 0.6f, 0.2f), (t + 0.12f, 1.1f, 1.25f), (d, 0.7f, 0.4f))
            .Fade("flame", (t, 1f), (t + 0.4f, 0.9f), (d, 0f))
            .Show("flameL", (0f, null), (t + 0.04f, "flameLPic"))
            .Scale("flameL", (t + 0.04f, 0.5f, 0.2f), (t + 0.18f, 1f, 1.1f), (d, 0.6f, 0.3f))
            .Fade("flameL", (t + 0.04f, 1f), (t + 0.4f, 0.9f), (d, 0f))
            .Show("flameR", (0f, null), (t + 0.06f, "flameRPic"))
            .Scale("flameR", (t + 0.06f, 0.5f, 0.2f), (t + 0.2f, 1f, 1f), (d, 0.6f, 0.3f))
            .Fade("flameR", (t + 0.06f, 1f), (t + 0.4f, 0.9f), (d, 0f))
            .Show("smoke", (0f, null), (t + 0.05f, "smokePic"))
            .Move("smoke", (t + 0.05f, 0f, 0f), (d, 0.2f, 1.2f))
            .Grow("smoke", (t + 0.05f, 0.5f), (d, 1.6f))
            .Fade("smoke", (t + 0.05f, 0f), (t + 0.25f, 1f), (d, 0f))
            .Show("scorch", (0f, null), (t, "scorchPic"))
            .Fade("scorch", (t, 0f), (t + 0.2f, 1f), (d - 0.2f, 0.8f), (d, 0f));
        for (int i = 0; i < Sparks; i++)
        {
            // Spreads the sparks over a fan from 20 to 160 degrees: 20, 55, 90, 125 and 160 for
            // five. The 140f makes the division a float one, so no step is lost to rounding.
            float a = (20f + (140f * i / (Sparks - 1))) * MathF.PI / 180f;
            float r = 1.2f + (Hash(i, 21) * 0.8f);
            // A spark flies out quickly for 0.35 seconds, then drifts a fifth further sideways
            // while dropping 0.6. With r at 1.2, the middle one rises 1.08 above its bone and ends
            // at 0.48.
            fx.Show("spark" + i, (0f, null), (t, "sparkPic" + i), (d, null))
                .Move("spark" + i, (t, 0f, 0f), (t + 0.35f, MathF.Cos(a) * r, MathF.Sin(a) * r * 0.9f), (d, MathF.Cos(a) * r * 1.2f, (MathF.Sin(a) * r * 0.9f) - 0.6f))
                .Fade("spark" + i, (t, 1f), (d, 0f));
        }

        return rig.Build();
    }
}

/*
 * Builds two skeletons for the mage's fire from bones, picture slots and timed clips. Each method
 * declares bones, hangs slots on them, keys the clips by the same string names and then calls
 * Build, so a renamed part must change in all of those places. BuildBlast makes one short clip of
 * a ball flying in and flashing. BuildGround puts two clips on one rig: Explode leaves the flames
 * at the scale and angle that Burn sways around, so Burn can take over without a jump.
 */
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// The mage's fire: the blast (a fireball landing on the origin) and the burning ground it leaves,
/// which bursts in <c>Explode</c> and then burns in <c>Burn</c>. Ground at y = 0; the burning patch
/// is about 2.6 units across.
/// </summary>
internal static class FireArt
{
    /// <summary>
    /// Both tables are read with the same index, so they must keep equal lengths. Entries 5 and 6
    /// are the front pair, which BuildGround picks out with i &gt;= 5.
    /// </summary>
    private static readonly float[] FlameX = { -0.95f, -0.5f, 0f, 0.48f, 0.92f, -0.25f, 0.25f };
    private static readonly float[] FlameSize = { 0.7f, 0.95f, 1.2f, 1f, 0.72f, 0.8f, 0.85f };

    public static SkeletonData BuildBlast()
    {
        var rig = new PropRig(PropLibrary.FireEffect);
        // The trail hangs from the ball, so the one Move on the ball carries both. The flash hangs
        // from the root and stays at the point of impact.
        rig.Bone("root", null)
            .Bone("ball", "root", 0f, 0f)
            .Bone("trail", "ball", 0f, 0f, 90f)
            .Bone("flash", "root", 0f, 0.2f);
        rig.Slot("trail", "trail", null, PropPalette.A(PropPalette.FireOrange, 0.85f))
            .Attach("trail", PropRig.Picture("trailPic", PropSprites.Flame, 0f, 0f, -90f, 1.9f))
            .Slot("ballGlow", "ball", null, PropPalette.A(PropPalette.FireOrange, 0.9f))
            .Attach("ballGlow", PropRig.Picture("ballGlowPic", PropSprites.Glow, 0f, 0f, 0f, 1.8f))
            .Slot("ball", "ball", null, PropPalette.FireCore)
            .Attach("ball", PropRig.Picture("ballPic", PropSprites.Glow, 0f, 0f, 0f, 0.8f))
            .Slot("flash", "flash", null, PropPalette.FireCore)
            .Attach("flash", PropRig.Picture("flashPic", PropSprites.Glow, 0f, 0f, 0f, 1f));

        // The flash comes on at 0.24, just before ball, glow and trail go off at 0.25, so there is
        // no empty moment between them. The ball travels 1.2 across and 3.95 down, about 17
        // degrees off vertical, and the trail's 16 degrees lean it back along that path.
        rig.Clip(PropLibrary.Fx, 0.45f)
            .Show("trail", (0f, "trailPic"), (0.25f, null))
            .Show("ballGlow", (0f, "ballGlowPic"), (0.25f, null))
            .Show("ball", (0f, "ballPic"), (0.25f, null))
            .Show("flash", (0f, null), (0.24f, "flashPic"))
            .Move("ball", CurveType.Linear, (0f, -1.2f, 4.2f), (0.25f, 0f, 0.25f))
            .Rotate("trail", (0f, 16f), (0.25f, 16f))
            .Grow("flash", (0.24f, 0.5f), (0.32f, 2.6f), (0.45f, 3.2f))
            .Fade("flash", (0.24f, 1f), (0.45f, 0f));
        return rig.Build();
    }

    public static SkeletonData BuildGround()
    {
        var rig = new PropRig(PropLibrary.FirePrefab);
        // The 0.32 y scale flattens the round scorch and glow into ellipses lying on the ground.
        // Flames, embers and smoke hang from the root so that they keep their upright shape.
        rig.Bone("root", null)
            .Bone("ground", "root", 0f, 0.02f, 0f, 1f, 0.32f)
            .Bone("flash", "root", 0f, 0.35f);
        for (int i = 0; i < FlameX.Length; i++)
        {
            rig.Bone("flame" + i, "root", FlameX[i], i >= 5 ? -0.12f : 0f);
        }

        for (int i = 0; i < 6; i++)
        {
            rig.Bone("ember" + i, "root", -0.8f + (i * 0.32f), 0.2f);
            rig.Bone("smoke" + i, "root", -0.7f + (i * 0.28f), 0.6f);
        }

        rig.Slot("scorch", "ground", null, Color.white)
            .Attach("scorch", PropRig.Picture("scorchPic", PropSprites.Scorch, 0f, 0f, 0f, 2.9f))
            .Slot("glow", "ground", null, PropPalette.A(PropPalette.FireOrange, 0.55f))
            .Attach("glow", PropRig.Picture("glowPic", PropSprites.Glow, 0f, 0f, 0f, 3.4f));
        for (int i = 0; i < 6; i++)
        {
            rig.Slot("smoke" + i, "smoke" + i, null, PropPalette.A(PropPalette.Smoke, 0.7f))
                .Attach("smoke" + i, PropRig.Picture("smokePic" + i, PropSprites.Smoke, 0f, 0f, i * 50f, 0.9f));
        }

        // Back row first; flames 5 and 6 stand a little lower, in front, and overlap the row.
        for (int i = 0; i < FlameX.Length; i++)
        {
            rig.Slot("flame" + i, "flame" + i, null, Color.white)
                .Attach("flame" + i, PropRig.Picture("flamePic" + i, PropSprites.Flame, 0f, 0f, 0f, FlameSize[i]));
        }

        for (int i = 0; i < 6; i++)
        {
            rig.Slot("ember" + i, "ember" + i, null, PropPalette.FireYellow)
                .Attach("ember" + i, PropRig.Picture("emberPic" + i, PropSprites.Spark, 0f, 0f, 0f, 0.32f));
        }

        rig.Slot("flash", "flash", null, PropPalette.FireCore)
            .Attach("flash", PropRig.Picture("flashPic", PropSprites.Glow, 0f, 0f, 0f, 1f));

        PropClipBuilder explode = rig.Clip(PropLibrary.Explode, 0.6f)
            .Show("scorch", (0f, "scorchPic"))
            .Show("glow", (0f, "glowPic"))
            .Show("flash", (0f, "flashPic"), (0.32f, null))
            .Fade("scorch", (0f, 0f), (0.3f, 1f))
            .Fade("glow", (0f, 1.6f), (0.2f, 1.4f), (0.6f, 1f))
            .Grow("flash", (0f, 0.8f), (0.12f, 3.6f), (0.32f, 4.2f))
            .Fade("flash", (0f, 1f), (0.32f, 0f));
        for (int i = 0; i < FlameX.Length; i++)
        {
            // Peak heights repeat in threes, 1.5, 1.62 and 1.74, so neighbouring flames do not
            // leap alike.
            float kick = 1.5f + (0.12f * (i % 3));
            // Outer flames start leaning outwards and straighten: x -0.95 gives 23.75 degrees, x
            // 0.92 gives -23. The peaks run from 0.14 for flame 0 to 0.23 for flame 6, and must
            // stay before the closing key at 0.6.
            explode.Show("flame" + i, (0f, "flamePic" + i))
                .Scale("flame" + i, (0f, 0.3f, 0.1f), (0.14f + (i * 0.015f), 1.2f, kick), (0.6f, 1f, 1f))
                .Rotate("flame" + i, (0f, FlameX[i] * -25f), (0.6f, 0f));
        }

        for (int i = 0; i < 6; i++)
        {
            // Repeats the ember bone's own x, scaled by 0.9, so parts fly away from the middle.
            // The move is added to the bone's place: ember 0 starts at -0.8 and shifts by -0.576.
            float dx = (-0.8f + (i * 0.32f)) * 0.9f;
            explode.Show("smoke" + i, (0f, "smokePic" + i))
                .Move("smoke" + i, (0f, 0f, -0.4f), (0.6f, dx, 1.1f + (Hash(i, 2) * 0.6f)))
                .Grow("smoke" + i, (0f, 0.4f), (0.6f, 1.5f))
                .Fade("smoke" + i, (0f, 0f), (0.15f, 1f), (0.6f, 0f))
                .Show("ember" + i, (0f, "emberPic" + i))
                .Move("ember" + i, CurveType.Linear, (0f, 0f, 0f), (0.6f, dx * 0.8f, 1.6f + (Hash(i, 4) * 0.8f)))
                .Fade("ember" + i, (0f, 1f), (0.6f, 0f));
        }

        PropClipBuilder burn = rig.Clip(PropLibrary.Burn, 1.2f)
            .Show("scorch", (0f, "scorchPic"))
            .Show("glow", (0f, "glowPic"))
            .SwayFade("glow", 0.9f, 0.12f, 0f, 2);
        for (int i = 0; i < FlameX.Length; i++)
        {
            float phase = Hash(i, 1);
            burn.Show("flame" + i, (0f, "flamePic" + i))
                .SwayScale("flame" + i, 1f, 1f, 0.06f, 0.16f, phase, 2)
                .SwayRotate("flame" + i, 5f, phase + 0.25f, 1);
        }

        for (int i = 0; i < 6; i++)
        {
            // Spaces the six embers evenly through the 1.2 second loop, one every 0.2 seconds. The
            // fade is 0 at both ends of the cycle, which hides the jump from height 1.7 back to
            // the ground.
            float phase = i / 6f;
            float dx = (Hash(i, 6) - 0.5f) * 0.5f;
            burn.Show("ember" + i, (0f, "emberPic" + i))
                .CycleMove("ember" + i, phase, (0f, 0f, 0f), (0.5f, dx, 0.8f), (1f, dx * 1.6f, 1.7f))
                .CycleFade("ember" + i, phase, (0f, 0f), (0.15f, 1f), (0.7f, 0.8f), (1f, 0f));
            // Only smoke 0, 2 and 4 appear while burning, at phases 0.3, 0.63 and 0.97. Move, grow
            // and fade must share one phase, or a puff would jump back while still visible.
            if (i % 2 == 0)
            {
                burn.Show("smoke" + i, (0f, "smokePic" + i))
                    .CycleMove("smoke" + i, (phase + 0.3f) % 1f, (0f, 0f, 0.3f), (1f, dx * 2f, 1.9f))
                    .CycleGrow("smoke" + i, (phase + 0.3f) % 1f, (0f, 0.5f), (1f, 1.3f))
                    .CycleFade("smoke" + i, (phase + 0.3f) % 1f, (0f, 0f), (0.3f, 0.45f), (1f, 0f));
            }
        }

        return rig.Build();
    }
}

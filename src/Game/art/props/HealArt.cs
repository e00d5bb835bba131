/*
 * Builds the healing circle as one skeleton with a single looping clip. Flat parts hang below a
 * squashed ground bone, while the light column and the crosses hang upright from the root. Bones,
 * slots and clip tracks are matched by name, and numbered parts are made in loops that must agree
 * on their counts. Each motion returns to its start or is invisible when it jumps back, so the
 * loop shows no seam.
 */
using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// The healer's circle: a glowing green ring on the ground that turns slowly (seen flattened, as the
/// ground is), a soft column of light and crosses drifting up. About 2.4 units across.
/// </summary>
internal static class HealArt
{
    /// <summary>
    /// Crosses stand 0.28 apart from -0.84 to 0.84, which centres seven of them. Another count
    /// needs a new starting x and a new order table.
    /// </summary>
    private const int Crosses = 7;

    /// <summary>One full turn of the ring per loop, so the loop joins.</summary>
    private const float Turn = 4.8f;

    public static SkeletonData Build()
    {
        // The turning bone sits inside the flattened one, so the ring spins as a circle and is
        // squashed afterwards. Flattening the turning bone itself would make the ellipse tumble.
        var rig = new PropRig(PropLibrary.HealthEffect);
        rig.Bone("root", null)
            .Bone("ground", "root", 0f, 0.03f, 0f, 1f, 0.34f)
            .Bone("turn", "ground")
            .Bone("column", "root", 0f, 0.8f, 0f, 1.6f, 1f);
        for (int i = 0; i < Crosses; i++)
        {
            rig.Bone("cross" + i, "root", -0.84f + (i * 0.28f), 0.1f);
        }

        for (int i = 0; i < 6; i++)
        {
            // Six sparks at 60 degree steps on a radius of 1.02, carried round by the turn bone.
            float a = i * 60f;
            rig.Bone("rune" + i, "turn", MathF.Cos(a * MathF.PI / 180f) * 1.02f, MathF.Sin(a * MathF.PI / 180f) * 1.02f);
        }

        rig.Slot("fill", "ground", null, PropPalette.A(PropPalette.Heal, 0.35f))
            .Attach("fill", PropRig.Picture("fillPic", PropSprites.Glow, 0f, 0f, 0f, 2.6f))
            .Slot("ring", "turn", null, PropPalette.A(PropPalette.HealLight, 0.95f))
            .Attach("ring", PropRig.Picture("ringPic", PropSprites.Ring, 0f, 0f, 0f, 2.45f))
            .Slot("ringInner", "turn", null, PropPalette.A(PropPalette.Heal, 0.7f))
            .Attach("ringInner", PropRig.Picture("ringInnerPic", PropSprites.Ring, 0f, 0f, 0f, 1.7f));
        for (int i = 0; i < 6; i++)
        {
            rig.Slot("rune" + i, "rune" + i, null, PropPalette.HealLight)
                .Attach("rune" + i, PropRig.Picture("runePic" + i, PropSprites.Spark, 0f, 0f, 0f, 0.5f));
        }

        rig.Slot("column", "column", null, PropPalette.A(PropPalette.HealLight, 0.28f))
            .Attach("column", PropRig.Picture("columnPic", PropSprites.Glow, 0f, 0f, 0f, 1.7f));
        for (int i = 0; i < Crosses; i++)
        {
            rig.Slot("cross" + i, "cross" + i, null, PropPalette.Heal)
                .Attach("cross" + i, PropRig.Picture("crossPic" + i, PropSprites.Cross, 0f, 0f, 0f, 0.8f + (0.1f * (i % 2))));
        }

        // Linear keys keep the turn at an even speed; easing would make the ring slow down at each
        // loop.
        PropClipBuilder fx = rig.Clip(PropLibrary.Fx, Turn)
            .Show("fill", (0f, "fillPic"))
            .Show("ring", (0f, "ringPic"))
            .Show("ringInner", (0f, "ringInnerPic"))
            .Show("column", (0f, "columnPic"))
            .Rotate("turn", CurveType.Linear, (0f, 0f), (Turn, -360f))
            .SwayFade("fill", 1f, 0.25f, 0f, 6)
            .SwayFade("column", 1f, 0.3f, 0.25f, 3)
            .SwayScale("column", 1.6f, 1f, 0.08f, 0.05f, 0f, 3);
        for (int i = 0; i < 6; i++)
        {
            fx.Show("rune" + i, (0f, "runePic" + i)).SwayFade("rune" + i, 0.75f, 0.25f, i / 6f, 6);
        }

        // A permutation of 0 to 6, so each cross gets its own seventh of the loop. Neighbours
        // start at least two sevenths apart, and the crosses do not rise as a sweep from left to
        // right.
        int[] order = { 3, 0, 5, 2, 6, 1, 4 };
        for (int i = 0; i < Crosses; i++)
        {
            // The cast matters: whole number division would turn each phase into 0.
            float phase = order[i] / (float)Crosses;
            fx.Show("cross" + i, (0f, "crossPic" + i))
                .CycleMove("cross" + i, phase, (0f, 0f, 0f), (1f, 0f, 1.5f))
                .CycleFade("cross" + i, phase, (0f, 0f), (0.2f, 1f), (0.75f, 0.9f), (1f, 0f));
        }

        return rig.Build();
    }
}

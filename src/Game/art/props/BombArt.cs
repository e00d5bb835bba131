/*
 * Builds the skeleton and the 1.4 second clip of an explosion. Build adds bones first, then slots
 * with their attachments, then the keys, as later steps refer by name to what earlier ones added.
 * Show, Fade and Tint address slots while Grow, Move and Rotate address bones, so the three fire
 * slots on the bone "ball" swell and rise together. Hash varies the puffs and chunks, and
 * ChunkPoints gives the debris its outlines.
 */
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// The bomber's explosion: a white flash, an orange fireball, a shock ring along the ground, smoke
/// rolling out and rising, and debris thrown in arcs. About 3 units across; gone by 1.4 seconds
/// but for a scorch mark that fades with the rest.
/// </summary>
internal static class BombArt
{
    /// <summary>
    /// Keep this at 2 or more: the spread angle divides by Puffs - 1, and a single puff would get
    /// NaN.
    /// </summary>
    private const int Puffs = 7;
    private const int Chunks = 6;

    public static SkeletonData Build()
    {
        var rig = new PropRig(PropLibrary.BomExplodeEffect);
        // The ground bone is squashed to 0.3 of its height, so the round scorch and ring pictures
        // below it look as if they lie flat.
        rig.Bone("root", null)
            .Bone("ground", "root", 0f, 0.03f, 0f, 1f, 0.3f)
            .Bone("shock", "ground")
            .Bone("ball", "root", 0f, 0.55f)
            .Bone("flash", "root", 0f, 0.5f);
        for (int i = 0; i < Puffs; i++)
        {
            rig.Bone("puff" + i, "root", 0f, 0.5f);
        }

        for (int i = 0; i < Chunks; i++)
        {
            rig.Bone("chunk" + i, "root", 0f, 0.3f);
        }

        rig.Slot("scorch", "ground", null, Color.white)
            .Attach("scorch", PropRig.Picture("scorchPic", PropSprites.Scorch, 0f, 0f, 0f, 2.6f))
            .Slot("shock", "shock", null, PropPalette.FireCore)
            .Attach("shock", PropRig.Picture("shockPic", PropSprites.Ring, 0f, 0f, 0f, 1f));
        for (int i = 0; i < Puffs; i++)
        {
            Color smoke = Color.Lerp(PropPalette.Smoke, new Color(0.55f, 0.5f, 0.47f), Hash(i, 8));
            // One smoke picture serves the puffs, turned by a further 40 degrees each time so that
            // the copies look less alike.
            rig.Slot("puff" + i, "puff" + i, null, smoke)
                .Attach("puff" + i, PropRig.Picture("puffPic" + i, PropSprites.Smoke, 0f, 0f, i * 40f, 1f));
        }

        rig.Slot("ballOuter", "ball", null, PropPalette.A(PropPalette.FireRed, 0.9f))
            .Attach("ballOuter", PropRig.Picture("ballOuterPic", PropSprites.Glow, 0f, 0f, 0f, 2.6f))
            .Slot("ball", "ball", null, PropPalette.FireOrange)
            .Attach("ball", PropRig.Picture("ballPic", PropSprites.Smoke, 0f, 0f, 0f, 1.6f))
            .Slot("ballCore", "ball", null, PropPalette.FireYellow)
            .Attach("ballCore", PropRig.Picture("ballCorePic", PropSprites.Glow, 0f, 0f, 0f, 1.5f));
        for (int i = 0; i < Chunks; i++)
        {
            rig.Slot("chunk" + i, "chunk" + i, null, Color.white)
                .Attach("chunk" + i, PropRig.Poly("chunkShape" + i, i % 2 == 0 ? PropPalette.StoneDark : PropPalette.WoodDark, ChunkPoints(i)));
        }

        rig.Slot("flash", "flash", null, Color.white)
            .Attach("flash", PropRig.Picture("flashPic", PropSprites.Glow, 0f, 0f, 0f, 1f));

        // Show keys give the attachment's name, not the slot's, and null takes it away. Flash,
        // ring and fire reach zero opacity at the moment they are removed, so nothing pops: the
        // ball's last tint, at 0.75 s, has alpha 0.
        PropClipBuilder fx = rig.Clip(PropLibrary.Explode, 1.4f)
            .Show("scorch", (0f, "scorchPic"))
            .Fade("scorch", (0f, 0f), (0.2f, 1f), (1f, 1f), (1.4f, 0f))
            .Show("shock", (0f, "shockPic"), (0.6f, null))
            .Grow("shock", CurveType.Linear, (0f, 0.4f), (0.6f, 4.6f))
            .Fade("shock", (0f, 1f), (0.6f, 0f))
            .Show("flash", (0f, "flashPic"), (0.2f, null))
            .Grow("flash", (0f, 1f), (0.08f, 4.2f), (0.2f, 4.6f))
            .Fade("flash", (0f, 1f), (0.2f, 0f))
            .Show("ballOuter", (0f, "ballOuterPic"), (0.7f, null))
            .Show("ball", (0f, "ballPic"), (0.75f, null))
            .Show("ballCore", (0f, "ballCorePic"), (0.55f, null))
            .Grow("ball", (0f, 0.3f), (0.16f, 1.2f), (0.75f, 1.45f))
            .Move("ball", (0f, 0f, 0f), (0.75f, 0f, 0.55f))
            .Fade("ballOuter", (0f, 1f), (0.7f, 0f))
            .Tint("ball", (0f, PropPalette.FireYellow), (0.3f, PropPalette.FireOrange), (0.75f, PropPalette.A(PropPalette.FireRed, 0f)))
            .Tint("ballCore", (0f, PropPalette.FireCore), (0.3f, PropPalette.FireYellow), (0.55f, PropPalette.A(PropPalette.FireOrange, 0f)));
        for (int i = 0; i < Puffs; i++)
        {
            // Spreads the puffs over a half circle, 180 / 6 = 30 degrees apart, from the right to
            // the left. If both Hash calls give 0.5, puff 2 at 60 degrees has reach 1.25, dx 0.81
            // and dy 1.22.
            float a = (180f / (Puffs - 1) * i) * MathF.PI / 180f;
            float reach = 0.95f + (Hash(i, 15) * 0.6f);
            float dx = MathF.Cos(a) * 1.3f * reach;
            float dy = 0.1f + (MathF.Sin(a) * 0.9f * reach) + (Hash(i, 16) * 0.3f);
            // Moves are offsets from the bone's rest place at y = 0.5. A puff rushes out to (dx,
            // dy) by 0.5 s, then drifts up another 0.9 while it fades.
            fx.Show("puff" + i, (0f, null), (0.08f, "puffPic" + i))
                .Move("puff" + i, (0.08f, dx * 0.3f, dy * 0.2f), (0.5f, dx, dy), (1.4f, dx * 1.15f, dy + 0.9f))
                .Grow("puff" + i, (0.08f, 0.4f), (0.5f, 1.1f), (1.4f, 1.5f))
                .Fade("puff" + i, (0.08f, 0.9f), (0.6f, 0.8f), (1.4f, 0f));
        }

        for (int i = 0; i < Chunks; i++)
        {
            // Even chunks fly right and odd ones left. Keys at the quarters of the flight trace
            // the arc, and the last offset of -0.25 from the bone's height of 0.3 sets the chunk
            // down at y = 0.05.
            float dir = i % 2 == 0 ? 1f : -1f;
            float reach = dir * (0.9f + (Hash(i, 12) * 1.1f));
            float peak = 1.2f + (Hash(i, 13) * 1.3f);
            // The chunk fades for 0.35 s after landing, so land + 0.35 has to stay within the
            // clip; a Hash of 0.5 gives 0.675 and 1.025.
            float land = 0.55f + (Hash(i, 14) * 0.25f);
            fx.Show("chunk" + i, (0f, "chunkShape" + i), (land + 0.35f, null))
                .Move("chunk" + i, CurveType.Linear, (0f, 0f, 0f), (land * 0.25f, reach * 0.25f, peak * 0.6f), (land * 0.5f, reach * 0.5f, peak), (land * 0.75f, reach * 0.75f, peak * 0.6f), (land, reach, -0.25f))
                .Rotate("chunk" + i, CurveType.Linear, (0f, 0f), (land, dir * -540f))
                .Fade("chunk" + i, (land, 1f), (land + 0.35f, 0f));
        }

        return rig.Build();
    }

    /// <summary>A lump of wall or cart, a little different for each chunk.</summary>
    private static System.Numerics.Vector2[] ChunkPoints(int i)
    {
        // Half the lump's width: a Hash of 0.5 gives 0.095. The corners are multiples of s, so
        // changing it resizes the lump but keeps its form.
        float s = 0.07f + (Hash(i, 3) * 0.05f);
        return new[] { V(-s, -s * 0.6f), V(-s * 0.3f, s), V(s, s * 0.5f), V(s * 0.7f, -s) };
    }
}

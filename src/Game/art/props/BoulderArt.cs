/*
 * Builds the skeleton and clip of a falling boulder that bursts, and paints the sprite that marks
 * its target. Build adds bones, then slots with their attachments, then keys, since later steps
 * use the names of earlier ones. The clip has two halves split at Impact: before it the boulder
 * falls, from it on the flash, ring, crater, dust and shards play. PaintMarker is independent of
 * the skeleton and draws on a PropCanvas, layer over layer.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// The catapult strike: a boulder drops onto the touched point and bursts into shards and dust
/// (<c>Explode</c>), and the marker that shows where the strike will land. Ground at y = 0.
/// </summary>
internal static class BoulderArt
{
    /// <summary>
    /// Second of the clip at which the boulder touches down. The effects of the burst are keyed
    /// from it and shift along when it changes, but the clip's length d does not.
    /// </summary>
    public const float Impact = 0.35f;
    private const int Shards = 7;
    private const int Puffs = 6;

    public static SkeletonData Build()
    {
        var rig = new PropRig(PropLibrary.ExplosionEffect);
        // The boulder's bone rests high on the left at (-1.6, 7.5). The clip moves it by (1.6,
        // -7.3), which ends at (0, 0.2), just above the struck point, so the bone's place and that
        // move must change together.
        rig.Bone("root", null)
            .Bone("ground", "root", 0f, 0.03f, 0f, 1f, 0.3f)
            .Bone("ring", "ground")
            .Bone("boulder", "root", -1.6f, 7.5f)
            .Bone("flash", "root", 0f, 0.3f);
        for (int i = 0; i < Puffs; i++)
        {
            rig.Bone("puff" + i, "root", 0f, 0.3f);
        }

        for (int i = 0; i < Shards; i++)
        {
            rig.Bone("shard" + i, "root", 0f, 0.3f);
        }

        Vector2[] boulder = { V(-0.36f, -0.1f), V(-0.24f, 0.3f), V(0.1f, 0.38f), V(0.36f, 0.16f), V(0.32f, -0.22f), V(0.02f, -0.36f), V(-0.26f, -0.3f) };
        rig.Slot("crater", "ground", null, Color.white)
            .Attach("crater", PropRig.Picture("craterPic", PropSprites.Scorch, 0f, 0f, 0f, 2.2f))
            .Slot("ring", "ring", null, PropPalette.A(PropPalette.StoneLight, 0.9f))
            .Attach("ring", PropRig.Picture("ringPic", PropSprites.Ring, 0f, 0f, 0f, 1f))
            .Slot("boulder", "boulder", null, PropPalette.Stone)
            .Attach("boulder", PropRig.Poly("boulderShape", Color.white, boulder))
            .Slot("boulderLight", "boulder", null, PropPalette.StoneLight)
            .Attach("boulderLight", PropRig.Flat("boulderLightShape", Color.white, V(-0.2f, 0.12f), V(-0.1f, 0.28f), V(0.08f, 0.3f), V(-0.04f, 0.12f)));
        for (int i = 0; i < Puffs; i++)
        {
            rig.Slot("puff" + i, "puff" + i, null, Color.Lerp(PropPalette.StoneLight, Color.FromHex("#C9B48E"), Hash(i, 51)))
                .Attach("puff" + i, PropRig.Picture("puffPic" + i, PropSprites.Smoke, 0f, 0f, i * 55f, 1f));
        }

        for (int i = 0; i < Shards; i++)
        {
            float s = 0.07f + (Hash(i, 52) * 0.07f);
            // The shape is white and takes its stone colour from the slot; shards 0, 3 and 6 get
            // the lighter one.
            rig.Slot("shard" + i, "shard" + i, null, i % 3 == 0 ? PropPalette.StoneLight : PropPalette.Stone)
                .Attach("shard" + i, PropRig.Poly("shardShape" + i, Color.white, V(-s, -s * 0.5f), V(-s * 0.2f, s), V(s, s * 0.3f), V(s * 0.5f, -s)));
        }

        rig.Slot("flash", "flash", null, PropPalette.A(Color.white, 0.9f))
            .Attach("flash", PropRig.Picture("flashPic", PropSprites.Glow, 0f, 0f, 0f, 1f));

        const float t = Impact;
        const float d = 1.6f;
        // Parts of the burst carry a null Show key at 0, which hides them until t, when the
        // boulder and its highlight vanish behind the flash. The crater has no removing key and
        // instead fades to nothing over the last 0.4 s.
        PropClipBuilder fx = rig.Clip(PropLibrary.Explode, d)
            .Show("boulder", (0f, "boulderShape"), (t, null))
            .Show("boulderLight", (0f, "boulderLightShape"), (t, null))
            .Move("boulder", CurveType.Linear, (0f, 0f, 0f), (t, 1.6f, -7.3f))
            .Rotate("boulder", CurveType.Linear, (0f, 0f), (t, -150f))
            .Show("flash", (0f, null), (t, "flashPic"), (t + 0.2f, null))
            .Grow("flash", (t, 0.8f), (t + 0.06f, 2.8f), (t + 0.2f, 3f))
            .Fade("flash", (t, 1f), (t + 0.2f, 0f))
            .Show("ring", (0f, null), (t, "ringPic"), (t + 0.5f, null))
            .Grow("ring", CurveType.Linear, (t, 0.5f), (t + 0.5f, 4.4f))
            .Fade("ring", (t, 1f), (t + 0.5f, 0f))
            .Show("crater", (0f, null), (t, "craterPic"))
            .Fade("crater", (t, 0f), (t + 0.1f, 1f), (d - 0.4f, 0.9f), (d, 0f));
        for (int i = 0; i < Puffs; i++)
        {
            // Fans the dust from 15 to 165 degrees, 30 apart for six puffs. The factors 1.5 and
            // 0.7 keep the cloud wide and low: puff 1 at 45 degrees goes to about (1.06, 0.495). A
            // single puff would divide zero by zero and give NaN.
            float a = (15f + (150f * i / (Puffs - 1))) * MathF.PI / 180f;
            float dx = MathF.Cos(a) * 1.5f;
            float dy = MathF.Sin(a) * 0.7f;
            fx.Show("puff" + i, (0f, null), (t, "puffPic" + i))
                .Move("puff" + i, (t, dx * 0.2f, 0f), (t + 0.4f, dx, dy), (d, dx * 1.2f, dy + 0.5f))
                .Grow("puff" + i, (t, 0.4f), (t + 0.4f, 1.1f), (d, 1.5f))
                .Fade("puff" + i, (t, 0.95f), (t + 0.5f, 0.8f), (d, 0f));
        }

        for (int i = 0; i < Shards; i++)
        {
            float dir = i % 2 == 0 ? 1f : -1f;
            float reach = dir * (0.7f + (Hash(i, 53) * 1.3f));
            float peak = 0.8f + (Hash(i, 54) * 1.4f);
            float land = t + 0.4f + (Hash(i, 55) * 0.25f);
            // The top of the arc, halfway between impact and landing; the keys around it sit at
            // three quarters of the peak, as on a parabola. With Hash at 0.5, land is 0.875, mid
            // 0.6125 and the first quarter key about 0.481.
            float mid = (t + land) * 0.5f;
            fx.Show("shard" + i, (0f, null), (t, "shardShape" + i), (land + 0.3f, null))
                .Move("shard" + i, CurveType.Linear, (t, 0f, 0f), ((t + mid) * 0.5f, reach * 0.25f, peak * 0.75f), (mid, reach * 0.5f, peak), ((mid + land) * 0.5f, reach * 0.75f, peak * 0.75f), (land, reach, -0.25f))
                .Rotate("shard" + i, CurveType.Linear, (t, 0f), (land, dir * -480f))
                .Fade("shard" + i, (land, 1f), (land + 0.3f, 0f));
        }

        return rig.Build();
    }

    /// <summary>The strike's target marker: a red ring with four ticks, seen on the ground.</summary>
    public static Sprite PaintMarker()
    {
        var c = new PropCanvas("HoverIcon", 160, 72, 64f, new Vector2(0.5f, 0.5f));
        Vector2 squash = V(1f, 0.42f);
        // Lays a round shape on the ground: p is stretched back into the circle's space, measured
        // there, and the distance is multiplied by 0.42, the smaller factor, so that it does not
        // overstate the real one. The point (0, 0.42) becomes (0, 1), which is on the ring of
        // radius 1.
        float Flat(Vector2 p, Func<Vector2, float> round) => round(p / squash) * squash.Y;
        c.Paint(p => Flat(p, q => Circle(q, Vector2.Zero, 1.15f)), PropPalette.A(PropPalette.FireRed, 0.18f), 0.2f);
        // The dark ring goes first and the thinner red one on top, which leaves a rim on both
        // sides. The ticks below rely on the same order.
        c.Paint(p => Flat(p, q => Ring(q, Vector2.Zero, 1f, 0.09f)), PropPalette.Outline);
        c.Paint(p => Flat(p, q => Ring(q, Vector2.Zero, 1f, 0.055f)), PropPalette.FireRed);
        c.Paint(p => Flat(p, q => Ring(q, Vector2.Zero, 0.5f, 0.035f)), PropPalette.A(PropPalette.FireRed, 0.8f));
        for (int i = 0; i < 4; i++)
        {
            // The ticks stand at 0, 90, 180 and 270 degrees and cross the ring, from radius 0.75
            // to 1.2. Flat brings the upper one down to heights 0.315 to 0.504.
            float a = i * MathF.PI * 0.5f;
            Vector2 d = V(MathF.Cos(a), MathF.Sin(a));
            c.Paint(p => Flat(p, q => Capsule(q, d * 0.75f, d * 1.2f, 0.06f)), PropPalette.Outline);
            c.Paint(p => Flat(p, q => Capsule(q, d * 0.75f, d * 1.2f, 0.035f)), PropPalette.GoldLight);
        }

        return c.ToSprite("HoverIcon");
    }
}

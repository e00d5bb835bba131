/*
 * Builds the skeleton, artwork and three clips for the wheel's frame. Build lays out the bones
 * first, then the slots that hang on them, then the clips, which address both by name, so a
 * renamed "bulb" or "halo" must change in Light too. Light keys a bulb and its halo together for
 * all three clips. PaintRim draws the ring into one sprite, which is kept and shared by later
 * builds.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// The lucky wheel's frame, in interface pixels around the wheel's centre: a gold rim studded with
/// bulbs, a pointer at the top and a hub cap. Entry 0 ("idle") blinks the bulbs in turn, entry 1
/// ("spin") chases them round and ticks the pointer, entry 2 ("stop") flashes them all.
/// </summary>
internal static class WheelFrameArt
{
    public const float Radius = 300f;
    /// <summary>
    /// The spin chase repeats every four bulbs and idle alternates by parity, so a count that is
    /// not a multiple of four breaks the pattern where the ring closes.
    /// </summary>
    public const int Bulbs = 16;
    private const float Rim = 4f;

    private static readonly Color BulbOff = Color.FromHex("#B5642A");
    private static readonly Color BulbOn = Color.FromHex("#FFF6C8");
    private static readonly Lazy<Sprite> _rim = new(PaintRim);

    public static SkeletonData Build()
    {
        var rig = new PropRig(PropLibrary.WheelFrame);
        rig.Bone("root", null)
            .Bone("pointer", "root", 0f, Radius + 6f)
            .Bone("hub", "root");
        for (int i = 0; i < Bulbs; i++)
        {
            // Bulb 0 sits at the top and the index runs clockwise: bulb 4 gets 90 - 90 = 0
            // degrees, which puts it at (298, 0).
            float a = (90f - (360f * i / Bulbs)) * MathF.PI / 180f;
            rig.Bone("bulb" + i, "root", MathF.Cos(a) * (Radius - 2f), MathF.Sin(a) * (Radius - 2f));
        }

        rig.Slot("rim", "root", PropRig.Picture("rim", _rim.Value));
        for (int i = 0; i < Bulbs; i++)
        {
            // The halo starts at zero alpha, matching the unlit bulb. The bulb disc is white so
            // that the slot's colour can set its shade.
            rig.Slot("halo" + i, "bulb" + i, PropRig.Picture("halo" + i, PropSprites.Glow, 0f, 0f, 0f, 64f), PropPalette.A(PropPalette.GoldLight, 0f))
                .Slot("bulb" + i, "bulb" + i, PropRig.Disc("bulb" + i, 0f, 0f, 13f, Color.white, Rim), BulbOff);
        }

        rig.Slot("hub", "hub", PropRig.Disc("hub", 0f, 0f, 46f, PropPalette.Gold, Rim))
            .Slot("hubInner", "hub", PropRig.Disc("hubInner", 0f, 0f, 30f, PropPalette.RoyalDark, Rim))
            .Slot("hubStar", "hub", PropRig.Flat("hubStar", PropPalette.GoldLight, RegularPolygon(0f, 0f, 14f, 14f, 4, 90f)))
            .Slot("hubShine", "hub", PropRig.Disc("hubShine", -14f, 16f, 8f, PropPalette.A(Color.white, 0.8f), 0f))
            .Slot("pointerBack", "pointer", PropRig.Poly("pointerBack", PropPalette.GoldDark, V(-40f, 58f), V(40f, 58f), V(0f, -52f)))
            .Slot("pointer", "pointer", PropRig.Flat("pointer", PropPalette.RoofRed, V(-30f, 52f), V(30f, 52f), V(0f, -38f)))
            .Slot("pointerShade", "pointer", PropRig.Flat("pointerShade", PropPalette.RoofRedDark, V(0f, 52f), V(30f, 52f), V(0f, -38f)))
            .Slot("pointerGem", "pointer", PropRig.Disc("pointerGem", 0f, 40f, 16f, PropPalette.RoyalLight, Rim))
            .Slot("pointerGemShine", "pointer", PropRig.Disc("pointerGemShine", -5f, 45f, 5f, PropPalette.A(Color.white, 0.85f), 0f));

        // idle: every other bulb, swapping twice a second.
        PropClipBuilder idle = rig.Clip(PropLibrary.WheelIdle, 1f);
        for (int i = 0; i < Bulbs; i++)
        {
            bool even = i % 2 == 0;
            Light(idle, i, CurveType.Stepped, (0f, even), (0.5f, !even), (1f, even));
        }

        // spin: a chase of four lit bulbs running round, the pointer clacking on the pegs.
        const float lap = 0.8f;
        PropClipBuilder spin = rig.Clip(PropLibrary.WheelSpin, lap);
        for (int i = 0; i < Bulbs; i++)
        {
            var keys = new List<(float, bool)>();
            for (int s = 0; s < Bulbs; s++)
            {
                // Adding Bulbs keeps the remainder from going negative when s exceeds i. Step 0
                // lights bulbs 0, 1, 4, 5, 8, 9, 12 and 13; step 1 lights 1, 2, 5, 6 and so on,
                // moving the pairs one place clockwise every 0.05 seconds.
                int lead = (i - s + Bulbs) % Bulbs;
                keys.Add((lap * s / Bulbs, lead % 4 == 0 || lead % 4 == 1));
            }

            // Repeats the first state at the lap's end, so the loop closes without a jump.
            keys.Add((lap, keys[0].Item2));
            Light(spin, i, CurveType.Stepped, keys.ToArray());
        }

        // Four ticks of 0.2 seconds each, the time the chase takes to move four bulbs.
        spin.Rotate("pointer", (0f, 0f), (0.06f, 14f), (0.2f, 0f), (0.26f, 14f), (0.4f, 0f), (0.46f, 14f), (0.6f, 0f), (0.66f, 14f), (lap, 0f));

        // stop: everything flashes three times, the pointer settles, the hub pulses.
        PropClipBuilder stop = rig.Clip(PropLibrary.WheelStop, 0.9f);
        for (int i = 0; i < Bulbs; i++)
        {
            Light(stop, i, CurveType.Stepped, (0f, true), (0.15f, false), (0.3f, true), (0.45f, false), (0.6f, true), (0.9f, true));
        }

        stop.Rotate("pointer", (0f, 18f), (0.15f, -8f), (0.3f, 4f), (0.45f, 0f))
            .Grow("hub", (0f, 1f), (0.12f, 1.18f), (0.35f, 1f));
        return rig.Build();
    }

    /// <summary>
    /// Both slots get the same key times, so glow and bulb switch together; the halo changes only
    /// in alpha.
    /// </summary>
    private static void Light(PropClipBuilder clip, int bulb, CurveType curve, params (float Time, bool On)[] keys)
    {
        clip.Tint("bulb" + bulb, curve, keys.Select(k => (k.Time, k.On ? BulbOn : BulbOff)).ToArray())
            .Tint("halo" + bulb, curve, keys.Select(k => (k.Time, PropPalette.A(PropPalette.GoldLight, k.On ? 0.75f : 0f))).ToArray());
    }

    private static Sprite PaintRim()
    {
        // The band spans radii 270 to 334. The outline adds 4, and the 692-pixel canvas leaves 8
        // clear beyond it.
        const float outer = Radius + 34f;
        const float inner = Radius - 30f;
        const float ppu = 1f;
        int size = (int)((outer + 12f) * 2f);
        var c = new PropCanvas("WheelRim", size, size, ppu, new Vector2(0.5f, 0.5f));
        float Band(Vector2 p) => Ring(p, Vector2.Zero, (outer + inner) * 0.5f, (outer - inner) * 0.5f);
        c.Paint(p => Band(p) - Rim, PropPalette.Outline);
        // Gold lit from the top left, a royal band inside, a bright inner lip.
        c.Paint(Band, p =>
        {
            // Maps the cosine against the top-left direction from -1..1 to 0..1. The small offset
            // avoids normalising a zero vector at the exact centre.
            float light = 0.5f + (0.5f * Vector2.Dot(Vector2.Normalize(p + V(0.01f, 0.01f)), Vector2.Normalize(V(-0.6f, 0.8f))));
            return Color.Lerp(PropPalette.GoldDark, PropPalette.GoldLight, light);
        });
        c.Paint(p => Ring(p, Vector2.Zero, Radius - 2f, 16f), PropPalette.RoyalDark);
        c.Paint(p => Ring(p, Vector2.Zero, inner + 3f, 3f), PropPalette.GoldLight);
        c.Paint(p => Ring(p, Vector2.Zero, outer - 3f, 2.5f), PropPalette.A(Color.white, 0.5f));
        return c.ToSprite("WheelRim");
    }
}

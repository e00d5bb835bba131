/*
 * Paints three frost pictures and arranges them round the screen as one skeleton with a freeze and
 * an unfreeze clip. Build places turned bones at the edges and corners, so one band serves top and
 * bottom, one serves left and right, and one crystal cluster serves all four corners. The pictures
 * are painted from distance functions, negative inside a shape, when Build first asks for them,
 * and later builds reuse them. The thaw starts from the pose in which the freeze ends, so the two
 * play in that order.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// The freeze overlay, in interface pixels (1920 x 1080, centred): frost grows in from the screen
/// edges with icicles along the top and crystals in the corners (entry 0, "freeze", holds when done);
/// entry 1, "unfreeze", melts it away within its second.
/// </summary>
internal static class FreezeArt
{
    private const float W = PropLibrary.ScreenWidth;
    private const float H = PropLibrary.ScreenHeight;
    /// <summary>
    /// Half a canvas pixel per interface pixel: the 1920 x 270 band is painted at 960 x 135. Shapes
    /// below are still measured in interface pixels.
    /// </summary>
    private const float Ppu = 0.5f;

    /// <summary>
    /// The last argument seeds the icicles and the rime's wave, so the long and short bands differ.
    /// The long one spans the screen's width, the short one its height.
    /// </summary>
    private static readonly Lazy<Sprite> _band = new(() => PaintBand(W, 270f, "FrostBandLong", 11));
    private static readonly Lazy<Sprite> _side = new(() => PaintBand(H, 230f, "FrostBandShort", 23));
    private static readonly Lazy<Sprite> _corner = new(PaintCorner);

    public static SkeletonData Build()
    {
        var rig = new PropRig(PropLibrary.FreezeAnimation);
        // Bands are painted hanging down and corners reaching right and down, so each bone's angle
        // turns its picture inwards. At 90 degrees, for example, the left band's down becomes
        // right; at -90 the top right cluster reaches down and left.
        rig.Bone("root", null)
            .Bone("top", "root", 0f, H * 0.5f)
            .Bone("bottom", "root", 0f, -H * 0.5f, 180f)
            .Bone("left", "root", -W * 0.5f, 0f, 90f)
            .Bone("right", "root", W * 0.5f, 0f, -90f)
            .Bone("tl", "root", -W * 0.5f, H * 0.5f)
            .Bone("tr", "root", W * 0.5f, H * 0.5f, -90f)
            .Bone("bl", "root", -W * 0.5f, -H * 0.5f, 90f)
            .Bone("br", "root", W * 0.5f, -H * 0.5f, 180f)
            .Bone("tint", "root");
        // A cold wash over the whole screen first, then the frost bands, the corners on top.
        rig.Slot("tint", "tint", null, PropPalette.A(PropPalette.Ice, 0.16f))
            .Attach("tint", PropRig.Box("tintBox", 0f, 0f, W, H, 0f, Color.white, 0f))
            .Slot("flash", "tint", null, PropPalette.A(PropPalette.IceWhite, 0.55f))
            .Attach("flash", PropRig.Box("flashBox", 0f, 0f, W, H, 0f, Color.white, 0f));
        // Each name serves as bone, slot and the stem of the picture's name. The sides come before
        // bottom and top, which therefore cover them where they meet.
        foreach (string edge in new[] { "left", "right" })
        {
            rig.Slot(edge, edge, null, Color.white).Attach(edge, PropRig.Picture(edge + "Pic", _side.Value));
        }

        foreach (string edge in new[] { "bottom", "top" })
        {
            rig.Slot(edge, edge, null, Color.white).Attach(edge, PropRig.Picture(edge + "Pic", _band.Value));
        }

        foreach (string corner in new[] { "tl", "tr", "bl", "br" })
        {
            rig.Slot(corner, corner, null, Color.white).Attach(corner, PropRig.Picture(corner + "Pic", _corner.Value));
        }

        // The flash is left out because it belongs to the freeze clip alone; the loop below gives
        // these slots keys in both clips.
        string[] all = { "tint", "left", "right", "bottom", "top", "tl", "tr", "bl", "br" };
        PropClipBuilder freeze = rig.Clip(PropLibrary.Freeze, 0.8f)
            .Show("flash", (0f, "flashBox"), (0.45f, null))
            .Fade("flash", (0f, 0f), (0.08f, 1f), (0.45f, 0f));
        PropClipBuilder thaw = rig.Clip(PropLibrary.Unfreeze, 1f);
        foreach (string slot in all)
        {
            // The tint is a box, the only slot here whose picture name does not end in "Pic".
            string pic = slot == "tint" ? "tintBox" : slot + "Pic";
            freeze.Show(slot, (0f, pic)).Fade(slot, (0f, 0f), (0.5f, 1f));
            // The fade reaches 0 at 0.9, before the slot is emptied at 0.95, so nothing visible is
            // cut off.
            thaw.Show(slot, (0f, pic), (0.95f, null)).Fade(slot, (0f, 1f), (0.25f, 0.9f), (0.9f, 0f));
        }

        foreach (string edge in new[] { "top", "bottom", "left", "right" })
        {
            // Bands grow inwards from beyond the edge, and shrink back out as they melt.
            freeze.Scale(edge, (0f, 1f, 0.2f), (0.6f, 1f, 1.04f), (0.8f, 1f, 1f));
            thaw.Scale(edge, (0f, 1f, 1f), (0.9f, 1f, 0.55f));
        }

        foreach (string corner in new[] { "tl", "tr", "bl", "br" })
        {
            // Corners stay at a tenth of their size until 0.35 while the bands grow, then shoot
            // out to 1.08 and settle at 1.
            freeze.Grow(corner, (0f, 0.1f), (0.35f, 0.1f), (0.7f, 1.08f), (0.8f, 1f));
            thaw.Grow(corner, (0f, 1f), (0.9f, 0.8f));
        }

        return rig.Build();
    }

    /// <summary>A band of frost along an edge: opaque at the edge, icicles and rime reaching inwards (down).</summary>
    private static Sprite PaintBand(float length, float depth, string name, int seed)
    {
        // The pivot is the middle of the top side, so y runs from 0 at the screen edge down to
        // -depth. Scaling the bone in y therefore keeps the outer edge fixed.
        var c = new PropCanvas(name, (int)(length * Ppu), (int)(depth * Ppu), Ppu, new Vector2(0.5f, 1f));
        float half = length * 0.5f;
        // Rime: a wavy edge about a third of the depth down, with frosted gradient.
        c.Paint(p => -(p.Y + (depth * 0.34f) + (MathF.Sin((p.X * 0.021f) + seed) * 14f) + (MathF.Sin(p.X * 0.057f) * 8f)), p =>
        {
            float t = Math.Clamp(-p.Y / (depth * 0.45f), 0f, 1f);
            return Color.Lerp(PropPalette.A(PropPalette.IceWhite, 0.95f), PropPalette.A(PropPalette.IceLight, 0.55f), t);
        }, 10f);
        // Icicles of varied length.
        for (int i = 0; i < (int)(length / 44f); i++)
        {
            // One icicle for each 44 units, 43 on a 1920 band, shifted by a hash so the row looks
            // uneven. Using seed, seed + 1 and seed + 2 keeps place, length and width unrelated.
            float x = -half + 20f + (i * 44f) + (Hash(i, seed) * 22f);
            float len = depth * (0.45f + (Hash(i, seed + 1) * 0.5f));
            float w = 9f + (Hash(i, seed + 2) * 10f);
            Vector2[] spike = { V(x - w, -depth * 0.25f), V(x + w, -depth * 0.25f), V(x + (w * 0.15f), -len) };
            (Vector2 lo, Vector2 hi) = PropCanvas.Around(spike, 8f);
            // The tint runs from the spike's top at a quarter of the depth to its tip. That
            // divides by len - depth * 0.25, so len must stay the larger; its 0.45 share sees to
            // that while Hash is not negative.
            c.PaintIn(lo, hi, p => Polygon(p, spike), p => Color.Lerp(PropPalette.A(PropPalette.IceWhite, 0.9f), PropPalette.A(PropPalette.Ice, 0.6f), Math.Clamp((-p.Y - (depth * 0.25f)) / (len - (depth * 0.25f)), 0f, 1f)), 3f);
            c.PaintIn(lo, hi, p => Capsule(p, V(x - (w * 0.35f), -depth * 0.28f), V(x - (w * 0.1f), -len * 0.8f), 1.6f), _ => PropPalette.A(Color.white, 0.8f), 2f);
        }

        return c.ToSprite(name);
    }

    /// <summary>A cluster of ice crystals for a corner; its pivot is the corner, reaching right and down.</summary>
    private static Sprite PaintCorner()
    {
        const float size = 480f;
        var c = new PropCanvas("FrostCorner", (int)(size * Ppu), (int)(size * Ppu), Ppu, new Vector2(0f, 1f));
        c.Paint(p => Circle(p, V(0f, 0f), size * 0.62f), p => PropPalette.A(PropPalette.IceLight, 0.5f * Math.Clamp(1f - (p.Length() / (size * 0.62f)), 0f, 1f) * 1.6f), 30f);
        for (int i = 0; i < 9; i++)
        {
            // Fans nine shards from -8 to -84 degrees before the jitter. Angles are negative
            // because y points up and the cluster must reach down from its pivot.
            float a = (-8f - (i * 9.5f) + (Hash(i, 31) * 6f)) * MathF.PI / 180f;
            float len = size * (0.45f + (Hash(i, 32) * 0.5f));
            float w = 16f + (Hash(i, 33) * 14f);
            Vector2 dir = V(MathF.Cos(a), MathF.Sin(a));
            Vector2 side = V(-dir.Y, dir.X) * w;
            // Five points: a base of half width w at the corner, shoulders at 72 percent of the
            // length, and the tip.
            Vector2[] shard = { side * -1f, dir * (len * 0.72f) - (side * 0.9f), dir * len, dir * (len * 0.72f) + (side * 0.9f), side };
            (Vector2 lo, Vector2 hi) = PropCanvas.Around(shard, 10f);
            // Taking 3 off the distance swells the shard by 3 units. Painted first, it leaves a
            // dark rim around the lighter shard that follows.
            c.PaintIn(lo, hi, p => Polygon(p, shard) - 3f, _ => PropPalette.A(PropPalette.IceDeep, 0.55f), 3f);
            c.PaintIn(lo, hi, p => Polygon(p, shard), p => Color.Lerp(PropPalette.A(PropPalette.IceWhite, 0.95f), PropPalette.A(PropPalette.Ice, 0.75f), Math.Clamp(p.Length() / len, 0f, 1f)), 2f);
            c.PaintIn(lo, hi, p => Capsule(p, dir * (len * 0.1f), dir * (len * 0.8f), 2f), _ => PropPalette.A(Color.white, 0.85f), 2f);
        }

        return c.ToSprite("FrostCorner");
    }
}

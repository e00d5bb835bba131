using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// The paladin's shield around a soldier: a golden circle on the ground and a glassy dome of holy
/// light over the soldier (about 1.5 units across, ground at y = 0). Both are hidden until their
/// <c>Fx</c> clip plays; Fx springs the part into place and then shimmers for longer than the skill lasts.
/// </summary>
internal static class ShieldArt
{
    /// <summary>Seconds of shimmer in Fx, more than any configured shield duration.</summary>
    public const float Hold = 8f;

    /// <summary>Painted for a 1.5-unit dome, shown around a fighter about 0.9 units tall.</summary>
    private const float Size = 0.72f;

    private static readonly Lazy<Sprite> _dome = new(PaintDome);

    public static SkeletonData BuildDome()
    {
        var rig = new PropRig(PropLibrary.Shield);
        rig.Bone("root", null)
            .Bone("dome", "root", 0f, 0.5f, 0f, Size, Size)
            .Bone("spark0", "dome", -0.4f, 0.35f)
            .Bone("spark1", "dome", 0.45f, -0.1f)
            .Bone("spark2", "dome", 0.1f, 0.6f);
        rig.Slot("dome", "dome", null, Color.white)
            .Attach("dome", PropRig.Picture("domePic", _dome.Value));
        for (int i = 0; i < 3; i++)
        {
            rig.Slot("spark" + i, "spark" + i, null, PropPalette.Holy)
                .Attach("spark" + i, PropRig.Picture("sparkPic" + i, PropSprites.Spark, 0f, 0f, 0f, 0.55f));
        }

        PropClipBuilder fx = rig.Clip(PropLibrary.Fx, Hold)
            .Show("dome", (0f, "domePic"))
            .Scale("dome", (0f, 0.3f, 0.2f), (0.16f, 1.12f, 1.08f), (0.3f, 1f, 1f), (Hold * 0.5f, 1.03f, 1.02f), (Hold, 1f, 1f))
            .Fade("dome", (0f, 0f), (0.12f, 1f), (0.3f, 0.85f), (1.3f, 1f), (2.3f, 0.85f), (3.3f, 1f), (4.3f, 0.85f), (5.3f, 1f), (6.3f, 0.85f), (Hold, 1f));
        for (int i = 0; i < 3; i++)
        {
            float start = 0.3f + (i * 0.45f);
            var keys = new List<(float, float)> { (0f, 0f) };
            for (float k = start; k + 0.5f < Hold; k += 1.4f)
            {
                keys.Add((k, 0f));
                keys.Add((k + 0.2f, 1f));
                keys.Add((k + 0.5f, 0f));
            }

            fx.Show("spark" + i, (0f, "sparkPic" + i))
                .Fade("spark" + i, keys.ToArray())
                .Rotate("spark" + i, CurveType.Linear, (0f, 0f), (Hold, 360f * (i % 2 == 0 ? 1f : -1f)));
        }

        return rig.Build();
    }

    public static SkeletonData BuildCircle()
    {
        var rig = new PropRig(PropLibrary.ShieldCircle);
        rig.Bone("root", null)
            .Bone("ground", "root", 0f, 0.03f, 0f, Size, 0.32f * Size)
            .Bone("turn", "ground");
        for (int i = 0; i < 4; i++)
        {
            float a = (45f + (i * 90f)) * MathF.PI / 180f;
            rig.Bone("rune" + i, "turn", MathF.Cos(a) * 0.66f, MathF.Sin(a) * 0.66f);
        }

        rig.Slot("glow", "ground", null, PropPalette.A(PropPalette.HolyGold, 0.4f))
            .Attach("glow", PropRig.Picture("glowPic", PropSprites.Glow, 0f, 0f, 0f, 1.8f))
            .Slot("ring", "turn", null, PropPalette.HolyGold)
            .Attach("ring", PropRig.Picture("ringPic", PropSprites.Ring, 0f, 0f, 0f, 1.6f));
        for (int i = 0; i < 4; i++)
        {
            rig.Slot("rune" + i, "rune" + i, null, PropPalette.Holy)
                .Attach("rune" + i, PropRig.Picture("runePic" + i, PropSprites.Spark, 0f, 0f, 0f, 0.45f));
        }

        PropClipBuilder fx = rig.Clip(PropLibrary.Fx, Hold)
            .Show("glow", (0f, "glowPic"))
            .Show("ring", (0f, "ringPic"))
            .Scale("ground", (0f, 0.2f, 0.2f), (0.2f, 1.1f, 1.1f), (0.32f, 1f, 1f))
            .Fade("glow", (0f, 0f), (0.2f, 1.3f), (0.5f, 1f), (Hold, 1f))
            .Fade("ring", (0f, 0f), (0.15f, 1f), (Hold, 1f))
            .Rotate("turn", CurveType.Linear, (0f, 0f), (Hold, 240f));
        for (int i = 0; i < 4; i++)
        {
            fx.Show("rune" + i, (0f, "runePic" + i)).Fade("rune" + i, (0f, 0f), (0.25f, 1f), (Hold, 1f));
        }

        return rig.Build();
    }

    private static Sprite PaintDome()
    {
        var c = new PropCanvas("ShieldDome", 120, 128, 72f, new Vector2(0.5f, 0.5f));
        const float rx = 0.74f;
        const float ry = 0.8f;
        // Clear glass in the middle, brighter towards the rim, a highlight on the upper left.
        c.Paint(p => Ellipse(p, Vector2.Zero, rx, ry), p =>
        {
            float k = (p / new Vector2(rx, ry)).Length();
            Color inner = PropPalette.A(PropPalette.HolyBlue, 0.12f);
            Color rim = PropPalette.A(PropPalette.Holy, 0.75f);
            return Color.Lerp(inner, rim, MathF.Pow(Math.Clamp(k, 0f, 1f), 4f));
        }, 0.04f);
        // The golden rim thins towards the ground; the highlight is a soft crescent on the upper left.
        c.Paint(p => MathF.Abs(Ellipse(p, Vector2.Zero, rx + 0.025f, ry + 0.025f)) - 0.025f + Math.Clamp((0.1f - p.Y) * 0.05f, 0f, 0.03f), PropPalette.A(PropPalette.HolyGold, 0.9f), 0.03f);
        c.Paint(p => Intersect(Ring(p, V(0.02f, -0.02f), 0.58f, 0.045f), Circle(p, V(-0.42f, 0.45f), 0.4f)), PropPalette.A(Color.white, 0.75f), 0.06f);
        return c.ToSprite("ShieldDome");
    }
}

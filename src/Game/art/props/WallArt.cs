using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// The castle gate, cut from the painted battlefield so it sits seamlessly on the wall there: the
/// stone around and above the arch (with the opening left clear), the dark gateway behind, and the
/// plank door between them, which slides up behind the stone to open. Its origin is the foot of the
/// gate's centre line, picture point (<see cref="BattlefieldLayout.GateCenterX"/>,
/// <see cref="BattlefieldLayout.WallFoot"/>); one unit is 100 picture pixels, as on the battlefield.
/// </summary>
internal static class WallArt
{
    private const float Ppu = BattlefieldLayout.PixelsPerUnit;

    /// <summary>Width of the voussoir ring the battlefield paints round the arch, in picture pixels.</summary>
    private const float RingPixels = 20f;

    /// <summary>How far the door's plank face sits inside the opening, in picture pixels.</summary>
    private const float InsetPixels = 8f;

    private static readonly Color Gateway = new(0.08f, 0.06f, 0.06f);

    public static float GateHalfWidth => BattlefieldLayout.GateHalfWidth / Ppu;

    /// <summary>Height of the arch's springing line above the ground.</summary>
    public static float GateSpring => (BattlefieldLayout.WallFoot - BattlefieldLayout.GateSpringY) / Ppu;

    /// <summary>Height of the opening at its crown.</summary>
    public static float GateCrown => GateSpring + GateHalfWidth;

    /// <summary>How far the door rises when open: its foot clears the crown, so the whole opening is free.</summary>
    public static float GateLift => GateCrown + 0.03f;

    public static SkeletonData Build()
    {
        Texture2D picture = BattlefieldPainter.Shared;
        Sprite face = CutFace(picture);
        Sprite door = CutDoor(picture, -1);

        var rig = new PropRig(PropLibrary.Wall);
        rig.Bone("root", null)
            .Bone("gate", "root")
            .Bone("dust", "root", 0f, 0.08f);
        Vector2[] opening = OpeningPoints(GateHalfWidth, GateSpring);
        rig.Slot("interior", "root", PropRig.Flat("interior", Gateway, opening))
            .Slot("gate", "gate", PropRig.Picture("gate", door))
            .Slot("face", "root", PropRig.Picture("face", face));
        for (int i = 0; i < 4; i++)
        {
            rig.Bone("puff" + i, "dust", (i - 1.5f) * 0.34f, 0f);
            rig.Slot("puff" + i, "puff" + i, null, Color.FromHex("#B9A58A"))
                .Attach("puff" + i, PropRig.Picture("puffPic" + i, PropSprites.Smoke, 0f, 0f, i * 70f, 0.5f));
        }

        // Each rank binds the door with its own metal; without a skin the door is the painting's own.
        for (int rank = 0; rank <= PropLibrary.MaxRank; rank++)
        {
            rig.SkinAttach(PropLibrary.RankSkin(rank), "gate", PropRig.Picture("gate", CutDoor(picture, rank)));
        }

        float lift = GateLift;
        rig.Clip(PropLibrary.IdleWall, 1f)
            .Move("gate", (0f, 0f, 0f), (1f, 0f, 0f))
            .Done()
            // The winch takes the weight (a small dip), hauls the door up and lets it settle.
            .Clip(PropLibrary.OpenWall, 1.1f)
            .Move("gate", (0f, 0f, 0f), (0.12f, 0f, -0.03f), (0.95f, 0f, lift + 0.04f), (1.1f, 0f, lift))
            .Rotate("gate", (0f, 0f), (0.3f, 0.6f), (0.55f, -0.6f), (0.8f, 0.4f), (1.1f, 0f))
            .Done()
            // The door drops, thumps down, bounces once and throws up dust.
            .Clip(PropLibrary.CloseWall, 0.8f)
            .Move("gate", CurveType.Linear, (0f, 0f, lift), (0.5f, 0f, 0f), (0.56f, 0f, 0.06f), (0.63f, 0f, 0f))
            .With(c => Dust(c, 0.5f, 0.8f));
        return rig.Build();
    }

    private static PropClipBuilder Dust(PropClipBuilder clip, float from, float to)
    {
        for (int i = 0; i < 4; i++)
        {
            float side = i < 2 ? -1f : 1f;
            clip.Show("puff" + i, (0f, null), (from, "puffPic" + i), (to, null))
                .Move("puff" + i, (from, 0f, 0f), (to, side * (0.25f + (0.1f * (i % 2))), 0.25f))
                .Grow("puff" + i, (from, 0.5f), (to, 1.3f))
                .Fade("puff" + i, (from, 0.9f), (to, 0f));
        }

        return clip;
    }

    /// <summary>The opening as a convex outline: straight jambs and a round arch.</summary>
    private static Vector2[] OpeningPoints(float halfWidth, float spring)
    {
        var points = new List<Vector2> { V(-halfWidth, 0f), V(halfWidth, 0f) };
        for (int i = 0; i <= 16; i++)
        {
            float a = MathF.PI * i / 16f;
            points.Add(V(MathF.Cos(a) * halfWidth, spring + (MathF.Sin(a) * halfWidth)));
        }

        return points.ToArray();
    }

    /// <summary>Distance from the opening's outline in picture pixels (negative inside), as the painting draws it.</summary>
    private static float OpeningDistance(float px, float py, float half)
    {
        float dx = px - BattlefieldLayout.GateCenterX;
        float dy = py - BattlefieldLayout.GateSpringY;
        return dy >= 0f ? MathF.Abs(dx) - half : MathF.Sqrt((dx * dx) + (dy * dy)) - half;
    }

    /// <summary>The stone round the arch and above it, high enough to hide the raised door.</summary>
    private static Sprite CutFace(Texture2D picture)
    {
        float half = BattlefieldLayout.GateHalfWidth;
        int x0 = (int)MathF.Floor(BattlefieldLayout.GateCenterX - half - RingPixels - 4f);
        int x1 = (int)MathF.Ceiling(BattlefieldLayout.GateCenterX + half + RingPixels + 4f);
        int y0 = (int)MathF.Floor(BattlefieldLayout.GateSpringY - half - (GateLift * Ppu) - 12f);
        int y1 = (int)BattlefieldLayout.WallFoot;
        return Cut(picture, "WallFace", x0, y0, x1, y1, (px, py) => Math.Clamp(OpeningDistance(px, py, half) + 0.5f, 0f, 1f), null);
    }

    /// <summary>The painted door; with a rank, its iron bands take that rank's metal.</summary>
    private static Sprite CutDoor(Texture2D picture, int rank)
    {
        float half = BattlefieldLayout.GateHalfWidth;
        float face = half - InsetPixels;
        int x0 = (int)MathF.Floor(BattlefieldLayout.GateCenterX - half);
        int x1 = (int)MathF.Ceiling(BattlefieldLayout.GateCenterX + half);
        int y0 = (int)MathF.Floor(BattlefieldLayout.GateSpringY - half);
        int y1 = (int)BattlefieldLayout.WallFoot;
        Func<float, float, Color, Color>? recolor = null;
        if (rank >= 0)
        {
            Color trim = PropPalette.RankTrim(rank);
            recolor = (px, py, c) =>
            {
                // The painting's two bands lie 20 pixels under the springing line and 60 above the foot.
                float band = Math.Min(MathF.Abs(py - (BattlefieldLayout.GateSpringY + 20f)), MathF.Abs(py - (BattlefieldLayout.WallFoot - 60f)));
                if (band >= 6f)
                {
                    return c;
                }

                float lit = (c.r + c.g + c.b) / 3f / 0.22f;
                return new Color(Math.Min(1f, trim.r * lit), Math.Min(1f, trim.g * lit), Math.Min(1f, trim.b * lit), c.a);
            };
        }

        return Cut(picture, rank < 0 ? "WallGate" : "WallGate" + rank, x0, y0, x1, y1, (px, py) => Math.Clamp(0.5f - OpeningDistance(px, py, face), 0f, 1f), recolor);
    }

    /// <summary>
    /// A sprite of picture pixels x0..x1, y0..y1 whose pivot is the gate's foot, with the alpha that
    /// <paramref name="alpha"/> gives each pixel centre. The pixels are cut when first drawn: of the
    /// seven doors a wall has, one shows at a time.
    /// </summary>
    private static Sprite Cut(Texture2D picture, string name, int x0, int y0, int x1, int y1, Func<float, float, float> alpha, Func<float, float, Color, Color>? recolor)
    {
        int w = x1 - x0;
        int h = y1 - y0;
        var texture = new Texture2D(w, h, name, () =>
        {
            var cut = new Texture2D(w, h, name);

            // Rows touch separate pixels and only read the picture, so they are cut in parallel.
            Parallel.For(0, h, y =>
            {
                for (int x = 0; x < w; x++)
                {
                    Color c = picture.GetPixel(x0 + x, y0 + y);
                    float px = x0 + x + 0.5f;
                    float py = y0 + y + 0.5f;
                    c.a = alpha(px, py);
                    if (recolor != null)
                    {
                        c = recolor(px, py, c);
                    }

                    cut.SetPixel(x, y, c);
                }
            });

            return cut.Pixels;
        });
        var pivot = new Vector2((BattlefieldLayout.GateCenterX - x0) / w, (y1 - BattlefieldLayout.WallFoot) / h);
        return new Sprite(texture, Ppu, pivot, name);
    }
}

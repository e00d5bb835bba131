using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static PropShapes;

/// <summary>
/// Snow over the screen, in interface pixels (1920 x 1080, centred): flakes of three sizes fall and
/// sway, the big near ones faster; the loop is seamless.
/// </summary>
internal static class SnowArt
{
    public const int Flakes = 54;
    private const float Cycle = 6f;
    private static readonly Lazy<Sprite> _flake = new(PaintFlake);

    public static SkeletonData Build()
    {
        var rig = new PropRig(PropLibrary.FxSnow);
        rig.Bone("root", null);
        float top = (PropLibrary.ScreenHeight * 0.5f) + 40f;
        float span = PropLibrary.ScreenHeight + 80f;
        var falls = new int[Flakes];
        for (int i = 0; i < Flakes; i++)
        {
            float x = -PropLibrary.ScreenWidth * 0.5f + ((i + Hash(i, 41)) * PropLibrary.ScreenWidth / Flakes);
            rig.Bone("flake" + i, "root", x, top);
            falls[i] = 1 + (i % 3);
            float size = falls[i] switch { 1 => 0.7f, 2 => 1f, _ => 1.4f };
            rig.Slot("flake" + i, "flake" + i, null, PropPalette.A(PropPalette.IceWhite, 0.55f + (0.15f * falls[i])))
                .Attach("flake" + i, PropRig.Picture("flakePic" + i, _flake.Value, 0f, 0f, Hash(i, 42) * 90f, size));
        }

        PropClipBuilder fx = rig.Clip(PropLibrary.Fx, Cycle);
        for (int i = 0; i < Flakes; i++)
        {
            // Each flake falls a whole number of times per cycle, so the loop joins.
            int n = falls[i];
            float phase = Hash(i, 43);
            float sway = 18f + (Hash(i, 44) * 30f);
            fx.Show("flake" + i, (0f, "flakePic" + i))
                .Move("flake" + i, CurveType.Linear, Falls(falls[i], phase, sway, span));
            fx.Rotate("flake" + i, CurveType.Linear, (0f, 0f), (Cycle, 360f * (i % 2 == 0 ? 1 : -1)));
        }

        return rig.Build();
    }

    /// <summary>Keys for <paramref name="n"/> falls per cycle: straight drops with a sway, jumping back to the top.</summary>
    private static (float Time, float X, float Y)[] Falls(int n, float phase, float sway, float span)
    {
        var keys = new List<(float, float, float)>();
        float fall = Cycle / n;
        float offset = phase * fall;
        float Sway(float t) => MathF.Sin((t / Cycle * MathF.PI * 2f * n) + (phase * 7f)) * sway;
        float prev = 0f;
        for (int k = 0; k <= 48; k++)
        {
            float t = Cycle * k / 48f;
            float u = ((t + offset) % fall) / fall;
            if (k > 0)
            {
                // A wrap inside this step: the flake reaches the bottom and starts again at the top at once.
                float wrapAt = ((MathF.Floor((prev + offset) / fall) + 1f) * fall) - offset;
                if (wrapAt <= t + 1e-4f)
                {
                    wrapAt = Math.Min(wrapAt, t);
                    keys.Add((wrapAt, Sway(wrapAt), -span));
                    keys.Add((wrapAt, Sway(wrapAt), 0f));
                    if (u > 0.999f)
                    {
                        u = 0f;
                    }
                }
            }

            keys.Add((t, Sway(t), -span * u));
            prev = t;
        }

        return keys.ToArray();
    }

    private static Sprite PaintFlake()
    {
        var c = new PropCanvas("Snowflake", 32, 32, 1f, new Vector2(0.5f, 0.5f));
        c.Glow(Vector2.Zero, 15f, Color.white, PropPalette.IceLight, 1.4f);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f;
            Vector2 d = V(MathF.Cos(a), MathF.Sin(a)) * 9f;
            c.Paint(p => Capsule(p, -d, d, 1.1f), Color.white, 1f);
        }

        return c.ToSprite("Snowflake");
    }
}

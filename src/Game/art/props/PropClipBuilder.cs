/*
 * Collects the timelines and events of one animation clip through chained calls. Each keying
 * method looks up its bone or slot on the rig, turns the keys into flat arrays, appends one
 * timeline and returns the builder. Overloads without a curve forward with smooth easing, Grow and
 * Fade reduce to Scale and Tint, and the sway methods feed them sine samples from Wave. The cycle
 * methods get phase-shifted keys from Cycle and play them linearly. Done leads back to the rig,
 * and ToClip turns what has been gathered so far into the clip.
 */
using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// Keys of one clip of a <see cref="PropRig"/>. Rotations and moves are offsets from the setup pose,
/// scales multiply it, colours are absolute. Keys ease in and out unless a curve is given.
/// </summary>
internal sealed class PropClipBuilder
{
    private readonly PropRig _rig;
    /// <summary>
    /// One entry per keying call, in call order; a second call for the same bone adds another
    /// timeline and does not merge keys.
    /// </summary>
    private readonly List<Timeline> _timelines = new();
    private readonly List<AnimationEvent> _events = new();

    public PropClipBuilder(PropRig rig, string name, float duration)
    {
        _rig = rig;
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    public PropClipBuilder Rotate(string bone, params (float Time, float Angle)[] keys) => Rotate(bone, CurveType.Smooth, keys);

    /// <summary>
    /// Keys keep the order given, as nothing here sorts them, and the one curve is applied to all
    /// of them.
    /// </summary>
    public PropClipBuilder Rotate(string bone, CurveType curve, params (float Time, float Angle)[] keys)
    {
        _timelines.Add(new RotateTimeline(_rig.BoneIndex(bone), Times(keys.Select(k => k.Time)), keys.Select(k => k.Angle).ToArray(), Curves(keys.Length, curve)));
        return this;
    }

    public PropClipBuilder Move(string bone, params (float Time, float X, float Y)[] keys) => Move(bone, CurveType.Smooth, keys);

    public PropClipBuilder Move(string bone, CurveType curve, params (float Time, float X, float Y)[] keys)
    {
        _timelines.Add(new TranslateTimeline(_rig.BoneIndex(bone), Times(keys.Select(k => k.Time)), Pairs(keys.Select(k => (k.X, k.Y))), Curves(keys.Length, curve)));
        return this;
    }

    public PropClipBuilder Scale(string bone, params (float Time, float X, float Y)[] keys) => Scale(bone, CurveType.Smooth, keys);

    public PropClipBuilder Scale(string bone, CurveType curve, params (float Time, float X, float Y)[] keys)
    {
        _timelines.Add(new ScaleTimeline(_rig.BoneIndex(bone), Times(keys.Select(k => k.Time)), Pairs(keys.Select(k => (k.X, k.Y))), Curves(keys.Length, curve)));
        return this;
    }

    /// <summary>Same scale on both axes.</summary>
    public PropClipBuilder Grow(string bone, params (float Time, float Scale)[] keys) => Grow(bone, CurveType.Smooth, keys);

    /// <summary>
    /// The scalar is copied to both axes, so the key (0.5, 1.2) reaches Scale as (0.5, 1.2, 1.2).
    /// </summary>
    public PropClipBuilder Grow(string bone, CurveType curve, params (float Time, float Scale)[] keys)
        => Scale(bone, curve, keys.Select(k => (k.Time, k.Scale, k.Scale)).ToArray());

    public PropClipBuilder Tint(string slot, params (float Time, Color Color)[] keys) => Tint(slot, CurveType.Smooth, keys);

    public PropClipBuilder Tint(string slot, CurveType curve, params (float Time, Color Color)[] keys)
    {
        // Four floats per key in the order r, g, b, a, so key 2 starts at index 8.
        var rgba = new float[keys.Length * 4];
        for (int i = 0; i < keys.Length; i++)
        {
            Color c = keys[i].Color;
            rgba[i * 4] = c.r;
            rgba[(i * 4) + 1] = c.g;
            rgba[(i * 4) + 2] = c.b;
            rgba[(i * 4) + 3] = c.a;
        }

        _timelines.Add(new ColorTimeline(_rig.SlotIndex(slot), Times(keys.Select(k => k.Time)), rgba, Curves(keys.Length, curve)));
        return this;
    }

    /// <summary>Slot alpha over time, keeping the slot's setup colour.</summary>
    public PropClipBuilder Fade(string slot, params (float Time, float Alpha)[] keys) => Fade(slot, CurveType.Smooth, keys);

    public PropClipBuilder Fade(string slot, CurveType curve, params (float Time, float Alpha)[] keys)
    {
        // Colour keys are absolute, so the setup colour is read here, at the time of the call, and
        // written into each key. The key's alpha multiplies the setup alpha: 0.5 on a slot set up
        // at 0.5 gives 0.25.
        Color c = _rig.SlotColor(slot);
        return Tint(slot, curve, keys.Select(k => (k.Time, c.WithAlpha(c.a * k.Alpha))).ToArray());
    }

    /// <summary>Which attachment a slot shows from each time on (null hides it).</summary>
    public PropClipBuilder Show(string slot, params (float Time, string? Attachment)[] keys)
    {
        // Attachment keys take no curves, because names switch and cannot be blended.
        _timelines.Add(new AttachmentTimeline(_rig.SlotIndex(slot), Times(keys.Select(k => k.Time)), keys.Select(k => k.Attachment).ToArray()));
        return this;
    }

    /// <summary>
    /// A looping move given over one cycle (u from 0 to 1) and started <paramref name="phase"/> of a
    /// cycle early, so particles that share the keys stay out of step. The clip plays exactly one
    /// cycle, so the loop meets itself; the jump from u = 1 back to u = 0 is instant.
    /// </summary>
    public PropClipBuilder CycleMove(string bone, float phase, params (float U, float X, float Y)[] keys)
    {
        (float[] times, float[] values) = Cycle(phase, keys.Select(k => k.U).ToArray(), keys.SelectMany(k => new[] { k.X, k.Y }).ToArray(), 2);
        // The curve count follows times, not keys, because Cycle adds keys at the ends and at the
        // wrap. Linear matches how Cycle interpolates where it cuts a segment; easing the two
        // halves separately would change the motion with the phase.
        _timelines.Add(new TranslateTimeline(_rig.BoneIndex(bone), times, values, Curves(times.Length, CurveType.Linear)));
        return this;
    }

    public PropClipBuilder CycleGrow(string bone, float phase, params (float U, float Scale)[] keys)
    {
        (float[] times, float[] values) = Cycle(phase, keys.Select(k => k.U).ToArray(), keys.SelectMany(k => new[] { k.Scale, k.Scale }).ToArray(), 2);
        _timelines.Add(new ScaleTimeline(_rig.BoneIndex(bone), times, values, Curves(times.Length, CurveType.Linear)));
        return this;
    }

    public PropClipBuilder CycleFade(string slot, float phase, params (float U, float Alpha)[] keys)
    {
        // Only alpha varies over the cycle; the setup r, g and b are repeated in each key because
        // the timeline sets whole colours.
        Color c = _rig.SlotColor(slot);
        (float[] times, float[] values) = Cycle(phase, keys.Select(k => k.U).ToArray(), keys.SelectMany(k => new[] { c.r, c.g, c.b, c.a * k.Alpha }).ToArray(), 4);
        _timelines.Add(new ColorTimeline(_rig.SlotIndex(slot), times, values, Curves(times.Length, CurveType.Linear)));
        return this;
    }

    /// <summary>A sine sway of a bone's rotation, whole cycles per clip so it loops.</summary>
    public PropClipBuilder SwayRotate(string bone, float amplitude, float phase, int cycles = 1, float offset = 0f)
        => Rotate(bone, Wave(cycles, phase).Select(k => (k.Time, offset + (amplitude * k.Value))).ToArray());

    /// <summary>A sine pulse of a bone's scale around (<paramref name="baseX"/>, <paramref name="baseY"/>).</summary>
    public PropClipBuilder SwayScale(string bone, float baseX, float baseY, float amountX, float amountY, float phase, int cycles = 1)
        => Scale(bone, Wave(cycles, phase).Select(k => (k.Time, baseX + (amountX * k.Value), baseY + (amountY * k.Value))).ToArray());

    /// <summary>
    /// Alpha swings between baseAlpha - amount and baseAlpha + amount, then Fade multiplies it by
    /// the slot's setup alpha; 0.7 with 0.3 spans 0.4 to 1.
    /// </summary>
    public PropClipBuilder SwayFade(string slot, float baseAlpha, float amount, float phase, int cycles = 1)
        => Fade(slot, Wave(cycles, phase).Select(k => (k.Time, baseAlpha + (amount * k.Value))).ToArray());

    public PropClipBuilder Event(string name, float time)
    {
        _events.Add(new AnimationEvent(new EventData(name), time));
        return this;
    }

    /// <summary>Runs a shared set of keys (a flag's wave, a flame's flicker) on this clip.</summary>
    public PropClipBuilder With(Func<PropClipBuilder, PropClipBuilder> keys) => keys(this);

    public PropRig Done() => _rig;

    /// <summary>
    /// Both lists are copied, so keys added after this call do not reach a clip already made.
    /// </summary>
    internal AnimationClip ToClip() => new(Name, Duration, _timelines.ToArray(), _events.ToArray());

    private static float[] Times(IEnumerable<float> times) => times.ToArray();

    private IEnumerable<(float Time, float Value)> Wave(int cycles, float phase)
    {
        // Eight steps per cycle plus a closing sample, so 2 cycles give 17 keys. cycles must be at
        // least 1, since steps is a divisor below.
        int steps = 8 * cycles;
        for (int i = 0; i <= steps; i++)
        {
            float t = Duration * i / steps;
            // phase is a fraction of a cycle: 0.25 starts at the peak. With whole cycles the last
            // sample equals the first apart from rounding, which closes the loop.
            yield return (t, MathF.Sin(((float)i / steps * cycles * MathF.PI * 2f) + (phase * MathF.PI * 2f)));
        }
    }

    /// <summary>
    /// Needs at least one key, us in ascending order, and stride floats in values for each key.
    /// </summary>
    private (float[] Times, float[] Values) Cycle(float phase, float[] us, float[] values, int stride)
    {
        // Keeps only the fraction, so 1.25 and 0.25 act alike and -0.25 becomes 0.75.
        phase -= MathF.Floor(phase);
        // Interpolates linearly at cycle position u; before the first key or past the last it
        // holds that key's value.
        float[] At(float u)
        {
            var v = new float[stride];
            int i = 0;
            while (i < us.Length - 1 && us[i + 1] < u)
            {
                i++;
            }

            int j = Math.Min(i + 1, us.Length - 1);
            float span = us[j] - us[i];
            // With keys at 0.2 and 0.6, u = 0.3 gives f = 0.25. A zero span, as with a single key
            // or past the last one, gives 0 and avoids dividing by zero.
            float f = span > 0f ? Math.Clamp((u - us[i]) / span, 0f, 1f) : 0f;
            for (int k = 0; k < stride; k++)
            {
                v[k] = values[(i * stride) + k] + ((values[(j * stride) + k] - values[(i * stride) + k]) * f);
            }

            return v;
        }

        // Clip time t plays cycle position u = t / duration + phase (wrapped).
        if (phase <= 0f)
        {
            var plain = new List<(float T, float[] V)> { (0f, At(0f)) };
            for (int i = 0; i < us.Length; i++)
            {
                // Keys at 0 and 1 are left out because At already supplies both ends.
                if (us[i] > 0f && us[i] < 1f)
                {
                    plain.Add((us[i] * Duration, values.AsSpan(i * stride, stride).ToArray()));
                }
            }

            // Two keys share the final time, end value first, so the clip finishes on the value it
            // starts with.
            plain.Add((Duration, At(1f)));
            plain.Add((Duration, At(0f)));
            return (plain.Select(k => k.T).ToArray(), plain.SelectMany(k => k.V).ToArray());
        }

        // Clip time at which u reaches 1: phase 0.25 in a 2 second clip wraps at 1.5.
        float wrap = (1f - phase) * Duration;
        // The first and last keys hold the same value, so the loop has no seam; the pair at wrap
        // makes the instant jump.
        var keys = new List<(float T, float[] V)> { (0f, At(phase)), (wrap, At(1f)), (wrap, At(0f)), (Duration, At(phase)) };
        for (int i = 0; i < us.Length; i++)
        {
            float u = us[i];
            if (u <= 0f || u >= 1f || u == phase)
            {
                continue;
            }

            // Positions after the phase play before the wrap, earlier ones after it. With phase
            // 0.25 and duration 2, u = 0.5 lands at 0.5 and u = 0.1 at 1.7.
            keys.Add(((u > phase ? u - phase : u + 1f - phase) * Duration, values.AsSpan(i * stride, stride).ToArray()));
        }

        // OrderBy is stable: at the wrap the end of the cycle stays before its start.
        List<(float T, float[] V)> ordered = keys.OrderBy(k => k.T).ToList();
        return (ordered.Select(k => k.T).ToArray(), ordered.SelectMany(k => k.V).ToArray());
    }

    private static float[] Pairs(IEnumerable<(float X, float Y)> pairs)
    {
        var list = new List<float>();
        foreach ((float x, float y) in pairs)
        {
            list.Add(x);
            list.Add(y);
        }

        return list.ToArray();
    }

    private static CurveType[] Curves(int count, CurveType curve)
    {
        var curves = new CurveType[count];
        Array.Fill(curves, curve);
        return curves;
    }
}

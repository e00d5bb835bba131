using Engine.Animation;

namespace Figures;

/// <summary>
/// Authoring helper for clips: keys are given as (time, value) pairs per bone or slot, in seconds
/// and degrees, then baked into runtime timelines. Keys on the same bone and property merge.
/// </summary>
internal sealed class FigureClipBuilder
{
    private readonly SkeletonData _data;
    private readonly string _name;
    private readonly float _duration;
    private readonly List<Timeline> _timelines = new();
    private readonly List<AnimationEvent> _events = new();

    public FigureClipBuilder(SkeletonData data, string name, float duration)
    {
        _data = data;
        _name = name;
        _duration = duration;
    }

    /// <summary>Rotation keys: t0, a0, t1, a1, ... (normalized times).</summary>
    public FigureClipBuilder Rotate(string bone, params float[] timeAngle)
    {
        if (!Has(bone))
        {
            return this;
        }

        int n = timeAngle.Length / 2;
        var times = new float[n];
        var values = new float[n];
        for (int i = 0; i < n; i++)
        {
            times[i] = timeAngle[i * 2] * _duration;
            values[i] = timeAngle[(i * 2) + 1];
        }

        _timelines.Add(new RotateTimeline(Bone(bone), times, values, Curves(n)));
        return this;
    }

    /// <summary>Translation keys: t, x, y, ... (normalized times).</summary>
    public FigureClipBuilder Move(string bone, params float[] txy)
    {
        if (!Has(bone))
        {
            return this;
        }

        (float[] times, float[] values, int n) = PairKeys(txy);
        _timelines.Add(new TranslateTimeline(Bone(bone), times, values, Curves(n)));
        return this;
    }

    /// <summary>Scale keys: t, sx, sy, ... (normalized times).</summary>
    public FigureClipBuilder Scale(string bone, params float[] txy)
    {
        if (!Has(bone))
        {
            return this;
        }

        (float[] times, float[] values, int n) = PairKeys(txy);
        _timelines.Add(new ScaleTimeline(Bone(bone), times, values, Curves(n)));
        return this;
    }

    /// <summary>Splits keys of the form t, x, y, ... (normalized times) into times and value pairs.</summary>
    private (float[] Times, float[] Values, int Count) PairKeys(float[] txy)
    {
        int n = txy.Length / 3;
        var times = new float[n];
        var values = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            times[i] = txy[i * 3] * _duration;
            values[i * 2] = txy[(i * 3) + 1];
            values[(i * 2) + 1] = txy[(i * 3) + 2];
        }

        return (times, values, n);
    }

    /// <summary>Slot colour keys: t, r, g, b, a, ... (normalized times).</summary>
    public FigureClipBuilder Tint(string slot, params float[] trgba)
    {
        SlotData? s = _data.FindSlot(slot);
        if (s == null)
        {
            return this;
        }

        int n = trgba.Length / 5;
        var times = new float[n];
        var values = new float[n * 4];
        for (int i = 0; i < n; i++)
        {
            times[i] = trgba[i * 5] * _duration;
            for (int c = 0; c < 4; c++)
            {
                values[(i * 4) + c] = trgba[(i * 5) + 1 + c];
            }
        }

        _timelines.Add(new ColorTimeline(s.Index, times, values, Curves(n, CurveType.Linear)));
        return this;
    }

    /// <summary>Fades a slot's alpha along the keys: t, a, ... keeping white.</summary>
    public FigureClipBuilder Alpha(string slot, params float[] ta)
    {
        var keys = new float[(ta.Length / 2) * 5];
        for (int i = 0; i < ta.Length / 2; i++)
        {
            keys[i * 5] = ta[i * 2];
            keys[(i * 5) + 1] = 1f;
            keys[(i * 5) + 2] = 1f;
            keys[(i * 5) + 3] = 1f;
            keys[(i * 5) + 4] = ta[(i * 2) + 1];
        }

        return Tint(slot, keys);
    }

    /// <summary>Switches a slot's attachment at normalized times (null hides it).</summary>
    public FigureClipBuilder Show(string slot, float[] times, string?[] names)
    {
        SlotData? s = _data.FindSlot(slot);
        if (s == null)
        {
            return this;
        }

        var t = new float[times.Length];
        for (int i = 0; i < t.Length; i++)
        {
            t[i] = times[i] * _duration;
        }

        _timelines.Add(new AttachmentTimeline(s.Index, t, names));
        return this;
    }

    /// <summary>A named event at a normalized time.</summary>
    public FigureClipBuilder Event(string name, float at)
    {
        _events.Add(new AnimationEvent(new EventData(name), Math.Clamp(at, 0f, 1f) * _duration));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(_name, _duration, _timelines.ToArray(), _events.ToArray());
        _data.AddAnimation(clip);
        return clip;
    }

    private bool Has(string bone) => _data.FindBone(bone) != null;

    private int Bone(string bone) => _data.FindBone(bone)!.Index;

    private static CurveType[] Curves(int n, CurveType curve = CurveType.Smooth)
    {
        var c = new CurveType[n];
        Array.Fill(c, curve);
        return c;
    }
}

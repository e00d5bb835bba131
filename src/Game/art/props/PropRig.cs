using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// Authoring helper for prop and effect skeletons: bones and slots first, then clips; attachments are
/// gathered and put into the default skin at <see cref="Build"/>, because the data wants every slot
/// before any skin exists.
/// </summary>
internal sealed class PropRig
{
    private readonly SkeletonData _data;
    private readonly List<(string Slot, Attachment Attachment)> _attachments = new();
    private readonly List<PropClipBuilder> _clips = new();
    private readonly List<(string Skin, string Slot, Attachment Attachment)> _skinAttachments = new();

    public PropRig(string name) => _data = new SkeletonData(name);

    public SkeletonData Data => _data;

    public PropRig Bone(string name, string? parent, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        BoneData bone = _data.AddBone(name, parent, x, y, rotation);
        bone.ScaleX = scaleX;
        bone.ScaleY = scaleY;
        return this;
    }

    /// <summary>A slot showing <paramref name="attachment"/> in the setup pose (null: hidden until a clip shows it).</summary>
    public PropRig Slot(string name, string bone, Attachment? attachment, Color? color = null)
    {
        SlotData slot = _data.AddSlot(name, bone, attachment?.Name);
        slot.AttachmentName = attachment?.Name;
        if (color.HasValue)
        {
            slot.Color = color.Value;
        }

        if (attachment != null)
        {
            _attachments.Add((name, attachment));
        }

        return this;
    }

    /// <summary>Another attachment a slot can switch to through a clip.</summary>
    public PropRig Attach(string slot, Attachment attachment)
    {
        _attachments.Add((slot, attachment));
        return this;
    }

    /// <summary>An attachment that replaces the default one of the same name while <paramref name="skin"/> is set.</summary>
    public PropRig SkinAttach(string skin, string slot, Attachment attachment)
    {
        _skinAttachments.Add((skin, slot, attachment));
        return this;
    }

    public PropClipBuilder Clip(string name, float duration)
    {
        var clip = new PropClipBuilder(this, name, duration);
        _clips.Add(clip);
        return clip;
    }

    internal int BoneIndex(string name) => (_data.FindBone(name) ?? throw new ArgumentException("Unknown bone " + name + " in " + _data.Name)).Index;

    internal int SlotIndex(string name) => (_data.FindSlot(name) ?? throw new ArgumentException("Unknown slot " + name + " in " + _data.Name)).Index;

    internal Color SlotColor(string name) => _data.Slots[SlotIndex(name)].Color;

    public SkeletonData Build()
    {
        Skin basic = _data.DefaultSkin;
        foreach ((string slot, Attachment attachment) in _attachments)
        {
            basic.SetAttachment(SlotIndex(slot), attachment);
        }

        foreach ((string skin, string slot, Attachment attachment) in _skinAttachments)
        {
            Skin target = _data.FindSkin(skin) ?? _data.AddSkin(skin);
            target.SetAttachment(SlotIndex(slot), attachment);
        }

        foreach (PropClipBuilder clip in _clips)
        {
            _data.AddAnimation(clip.ToClip());
        }

        return _data;
    }

    // Shorthands for the attachments props are made of; every solid part gets the shared dark rim.
    public static PolygonAttachment Poly(string name, Color color, params Vector2[] points) => new(name, points, color, null, PropPalette.Rim);

    public static PolygonAttachment Flat(string name, Color color, params Vector2[] points) => new(name, points, color);

    public static RoundedBoxAttachment Box(string name, float cx, float cy, float w, float h, float r, Color color, float rim = PropPalette.Rim)
        => new(name, new Vector2(cx, cy), new Vector2(w, h), r, color, null, rim);

    /// <summary>A box lit from above: <paramref name="top"/> on the upper corners, <paramref name="bottom"/> below.</summary>
    public static RoundedBoxAttachment GradientBox(string name, float cx, float cy, float w, float h, float r, Color top, Color bottom, float rim = PropPalette.Rim)
    {
        var colors = new Color[RoundedBoxAttachment.PointCount];
        var probe = new RoundedBoxAttachment(name, new Vector2(cx, cy), new Vector2(w, h), r, Color.white);
        for (int i = 0; i < colors.Length; i++)
        {
            float t = h > 0f ? Math.Clamp((probe.Points[i].Y - (cy - (h * 0.5f))) / h, 0f, 1f) : 1f;
            colors[i] = Color.Lerp(bottom, top, t);
        }

        return new RoundedBoxAttachment(name, new Vector2(cx, cy), new Vector2(w, h), r, Color.white, colors, rim);
    }

    public static CircleAttachment Disc(string name, float cx, float cy, float radius, Color color, float rim = PropPalette.Rim) => new(name, new Vector2(cx, cy), radius, color, rim);

    public static LineAttachment Stroke(string name, float x0, float y0, float x1, float y1, float thickness, Color color, float rim = PropPalette.Rim)
        => new(name, new Vector2(x0, y0), new Vector2(x1, y1), thickness, color, rim);

    public static SpriteAttachment Picture(string name, Sprite sprite, float x = 0f, float y = 0f, float rotation = 0f, float scale = 1f)
        => new(name, sprite, new Vector2(x, y), rotation, scale);
}

/*
 * Collects the parts of a figure through its Add methods, which reject a duplicate name, and
 * answers lookups by name. Bones come first, then slots that name a bone, then skins, because a
 * skin's per-slot array is sized once from the slot count. Bones and slots are found by scanning
 * their lists; skins and clips go through ordinal dictionaries, kept in step with lists that hold
 * the order of adding.
 */
namespace Engine.Animation;

/// <summary>
/// Everything a figure is built from: bones (parents before children), slots in draw order,
/// skins by name, clips by name. Shared by every skeleton made from it; never changed while used.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> _animations = new(StringComparer.Ordinal);
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<AnimationClip> _animationList = new();
    private readonly List<Skin> _skinList = new();
    /// <summary>
    /// Null until DefaultSkin is first read; that read alone closes AddBone and AddSlot, since the
    /// skin is sized from the slots present at that moment.
    /// </summary>
    private Skin? _defaultSkin;

    public SkeletonData(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public IReadOnlyList<AnimationClip> Animations => _animationList;

    public IReadOnlyList<Skin> Skins => _skinList;

    /// <summary>Attachments every skin falls back to; made on first use.</summary>
    public Skin DefaultSkin => _defaultSkin ??= new Skin("default", Math.Max(_slots.Count, 1));

    public BoneData AddBone(string name, string? parent, float x = 0f, float y = 0f, float rotation = 0f)
    {
        if (_defaultSkin != null)
        {
            throw new InvalidOperationException("Add bones and slots before skins.");
        }

        BoneData? parentData = null;
        if (parent != null)
        {
            // The parent must already be in the list, which is what keeps parents ahead of their
            // children.
            parentData = FindBone(parent) ?? throw new ArgumentException("Unknown parent bone " + parent + " in " + Name);
        }

        if (FindBone(name) != null)
        {
            throw new ArgumentException("Bone " + name + " exists already in " + Name);
        }

        // The index is the count before adding, so it equals the bone's position in Bones.
        var bone = new BoneData(_bones.Count, name, parentData) { X = x, Y = y, Rotation = rotation };
        _bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, string bone, string? attachment = null)
    {
        if (_defaultSkin != null || _skinList.Count > 0)
        {
            throw new InvalidOperationException("Add bones and slots before skins.");
        }

        BoneData boneData = FindBone(bone) ?? throw new ArgumentException("Unknown bone " + bone + " in " + Name);
        if (FindSlot(name) != null)
        {
            throw new ArgumentException("Slot " + name + " exists already in " + Name);
        }

        // A null attachment argument falls back to the slot's own name, so slot "arm" shows
        // attachment "arm". For a slot that starts empty, set AttachmentName to null on the
        // returned object.
        var slot = new SlotData(_slots.Count, name, boneData) { AttachmentName = attachment ?? name };
        _slots.Add(slot);
        return slot;
    }

    public Skin AddSkin(string name)
    {
        var skin = new Skin(name, Math.Max(_slots.Count, 1));
        // Trying the dictionary first means a duplicate name throws before the list changes.
        if (!_skins.TryAdd(name, skin))
        {
            throw new ArgumentException("Skin " + name + " exists already in " + Name);
        }

        _skinList.Add(skin);
        return skin;
    }

    public void AddAnimation(AnimationClip clip)
    {
        if (!_animations.TryAdd(clip.Name, clip))
        {
            throw new ArgumentException("Clip " + clip.Name + " exists already in " + Name);
        }

        _animationList.Add(clip);
    }

    public BoneData? FindBone(string name)
    {
        foreach (BoneData b in _bones)
        {
            if (b.Name == name)
            {
                return b;
            }
        }

        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (SlotData s in _slots)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives null for an unknown name. The skin behind DefaultSkin is not registered here, so this
    /// lookup does not reach it.
    /// </summary>
    public Skin? FindSkin(string name) => _skins.TryGetValue(name, out Skin? s) ? s : null;

    public AnimationClip? FindAnimation(string name) => _animations.TryGetValue(name, out AnimationClip? a) ? a : null;

    public override string ToString() => Name;
}

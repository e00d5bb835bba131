using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A drawable place on a bone; slots draw in the order they were added.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color = Color.white;

    /// <summary>Attachment shown in the setup pose; null shows nothing.</summary>
    public string? AttachmentName;
}

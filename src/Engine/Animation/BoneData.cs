namespace Engine.Animation;

/// <summary>Setup pose of one bone. Rotation in degrees, counter-clockwise, y up.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public float X;
    public float Y;
    public float Rotation;
    public float ScaleX = 1f;
    public float ScaleY = 1f;

    /// <summary>Nominal length along the bone's x axis; authoring aid only.</summary>
    public float Length;
}

/*
 * Holds one skeleton's live colour and attachment name for a slot, starting from the shared
 * SlotData, and turns the name into an attachment by searching the skins whenever Resolve runs.
 */
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A slot's current colour and attachment.</summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;
    private string? _attachmentName;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        _skeleton = skeleton;
        Color = data.Color;
        // Only the name is stored here; Attachment stays null until Resolve runs.
        _attachmentName = data.AttachmentName;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Color Color;

    /// <summary>Resolved from the skeleton's skin (then the default skin) when the name or skin changes.</summary>
    public Attachment? Attachment { get; private set; }

    public string? AttachmentName => _attachmentName;

    public void SetAttachmentName(string? name)
    {
        if (name == _attachmentName)
        {
            return;
        }

        _attachmentName = name;
        Resolve();
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        _attachmentName = Data.AttachmentName;
        // Looks the attachment up again even if the name is unchanged, unlike SetAttachmentName.
        Resolve();
    }

    internal void Resolve()
    {
        if (_attachmentName == null)
        {
            Attachment = null;
            return;
        }

        // With no skin set, or one lacking this name, the default skin decides; a miss there too
        // leaves null.
        Attachment = _skeleton.Skin?.GetAttachment(Data.Index, _attachmentName)
            ?? _skeleton.Data.DefaultSkin.GetAttachment(Data.Index, _attachmentName);
    }

    public override string ToString() => Data.Name;
}

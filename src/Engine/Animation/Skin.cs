namespace Engine.Animation;

/// <summary>
/// A named set of attachments per slot. A skin usually repaints a figure (armour tiers, enemy
/// variants); slots it does not cover fall back to the skeleton data's default skin.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<string, Attachment>[] _bySlot;

    public Skin(string name, int slotCount)
    {
        Name = name;
        _bySlot = new Dictionary<string, Attachment>[slotCount];
    }

    public string Name { get; }

    public void SetAttachment(int slotIndex, Attachment attachment)
    {
        Dictionary<string, Attachment> map = _bySlot[slotIndex] ??= new Dictionary<string, Attachment>(StringComparer.Ordinal);
        map[attachment.Name] = attachment;
    }

    public Attachment? GetAttachment(int slotIndex, string name)
    {
        Dictionary<string, Attachment>? map = _bySlot[slotIndex];
        return map != null && map.TryGetValue(name, out Attachment? a) ? a : null;
    }

    /// <summary>Number of attachments held, for checks and the gallery.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (Dictionary<string, Attachment>? map in _bySlot)
            {
                n += map?.Count ?? 0;
            }

            return n;
        }
    }
}

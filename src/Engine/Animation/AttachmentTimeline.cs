/*
 * Switches one slot's attachment name by key without blending, handing the base class a zero value
 * and a default curve per key because Apply reads only the names.
 */
namespace Engine.Animation;

/// <summary>Which attachment a slot shows (stepped; null hides the slot).</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] _names;

    public AttachmentTimeline(int slotIndex, float[] times, string?[] names)
        : base(times, new float[times.Length], new CurveType[times.Length], 1)
    {
        if (names.Length != times.Length)
        {
            throw new ArgumentException("One attachment name per key is needed.");
        }

        SlotIndex = slotIndex;
        _names = names;
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        // Up to and including the first key's time the first name holds; later times use FindKey.
        int key = time <= Times[0] ? 0 : FindKey(time);
        skeleton.Slots[SlotIndex].SetAttachmentName(_names[key]);
    }
}

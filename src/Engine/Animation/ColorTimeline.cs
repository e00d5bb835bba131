/*
 * Overwrites one slot's colour with four channels sampled at a time, whatever the setup colour
 * was.
 */
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Slot colour (r, g, b, a), absolute.</summary>
public sealed class ColorTimeline : Timeline
{
    public ColorTimeline(int slotIndex, float[] times, float[] rgba, CurveType[] curves)
        : base(times, rgba, curves, 4)
    {
        SlotIndex = slotIndex;
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        // Located once, since all four channels share the same key and blend fraction.
        Locate(time, out int key, out float u);
        skeleton.Slots[SlotIndex].Color = new Color(ValueAt(key, u, 0), ValueAt(key, u, 1), ValueAt(key, u, 2), ValueAt(key, u, 3));
    }
}

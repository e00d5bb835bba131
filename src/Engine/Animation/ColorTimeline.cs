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
        skeleton.Slots[SlotIndex].Color = new Color(Sample(time, 0), Sample(time, 1), Sample(time, 2), Sample(time, 3));
    }
}

using Engine.Rendering;

/// <summary>
/// A bar's pictures: <see cref="Frame"/> covers the whole bar (rim and dark trough); <see cref="Fill"/>
/// goes in a filled image inset by <see cref="Inset"/> reference pixels on every side.
/// </summary>
public sealed class UiBarLooks
{
    public UiBarLooks(Sprite frame, Sprite fill, float inset)
    {
        Frame = frame;
        Fill = fill;
        Inset = inset;
    }

    public Sprite Frame { get; }

    public Sprite Fill { get; }

    public float Inset { get; }
}

using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Something the camera draws. Renderers draw back to front: larger world z first (figures placed
/// at (x, y, y) therefore stand in front of those above them), then lower <see cref="sortingOrder"/>
/// first, then older first.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Breaks ties between renderers at the same depth; higher is drawn later, on top.</summary>
    public int sortingOrder;

    /// <summary>World-space box of what this renderer covers.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Draws in world units.</summary>
    protected internal abstract void Render(IDrawContext context);

    internal long Order => CreationIndex;

    /// <summary>Enabled: drawn each frame.</summary>
    internal bool InDrawList;

    /// <summary>Held in the draw list's storage (a switched-off one stays until the list compacts).</summary>
    internal bool Listed;

    internal override void EnableInternal() => DrawList.Add(this);

    internal override void DisableInternal() => DrawList.Remove(this);
}

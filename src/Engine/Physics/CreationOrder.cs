using Engine.Scenes;

namespace Engine.Physics;

/// <summary>Orders components by when they were created.</summary>
internal sealed class CreationOrder : IComparer<Component>
{
    internal static readonly CreationOrder Instance = new();

    public int Compare(Component? x, Component? y) => (x?.CreationIndex ?? -1).CompareTo(y?.CreationIndex ?? -1);
}

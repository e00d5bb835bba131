namespace Engine.Scenes;

/// <summary>
/// Base of everything the engine can destroy (scene objects, components, assets). A destroyed
/// object stays reachable through old references, so registries ask <see cref="IsAlive"/> instead
/// of comparing with null.
/// </summary>
public abstract class EngineObject
{
    public string name = string.Empty;

    /// <summary>True once the engine has destroyed the object.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when <paramref name="obj"/> exists and has not been destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Called by the engine when the object is torn down; runs once.</summary>
    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        OnDestroyed();
    }

    /// <summary>Hook for subclasses that release what they hold.</summary>
    protected virtual void OnDestroyed()
    {
    }
}

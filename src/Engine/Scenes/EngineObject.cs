using System.Numerics;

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

    /// <summary>Builds the template as a new root object of the active scene.</summary>
    public static GameObject Instantiate(Template template) => template.Create(null, null, null, false);

    /// <summary>Builds the template under <paramref name="parent"/>, keeping the template's local pose.</summary>
    public static GameObject Instantiate(Template template, Transform? parent) => template.Create(parent, null, null, false);

    /// <summary>Builds the template with its root at the world <paramref name="position"/>.</summary>
    public static GameObject Instantiate(Template template, Vector3 position) => template.Create(null, position, null, false);

    /// <summary>Builds the template at a world position and rotation (degrees about z), optionally under a parent.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, float rotation, Transform? parent = null) =>
        template.Create(parent, position, rotation, false);

    /// <summary>
    /// Destroys a scene object (with its children), a component or an asset at the end of the
    /// frame, or once <paramref name="seconds"/> of scaled time have passed.
    /// </summary>
    public static void Destroy(EngineObject? obj, float seconds = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        World.ScheduleDestroy(obj, seconds);
    }

    /// <summary>The first component of type <typeparamref name="T"/> in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => World.FindFirst<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> in creation order, into <paramref name="results"/>.</summary>
    public static int FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class => World.FindAll(results, includeInactive);
}

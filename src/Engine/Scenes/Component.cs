namespace Engine.Scenes;

/// <summary>A part attached to one scene object. Its name and tag are the object's.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>Creation order across the whole run; decides update order and query order.</summary>
    internal long CreationIndex;

    internal bool PendingDestroy;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    public Transform transform => gameObject.transform;

    public new string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => gameObject.TryGetComponent(out component);

    public int GetComponents<T>(List<T> results)
        where T : class => gameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public int GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => gameObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>The object's active-in-hierarchy state changed (or the component just arrived on an active object).</summary>
    internal virtual void HierarchyActivated()
    {
    }

    internal virtual void HierarchyDeactivated()
    {
    }

    /// <summary>Tear-down at destruction: disable hooks, then OnDestroy for behaviours.</summary>
    internal virtual void TearDown()
    {
    }
}

using Engine.Physics;

namespace Engine.Scenes;

/// <summary>
/// A scene object: a name, a tag, an active switch, a <see cref="Transform"/> and components.
/// New objects join the active scene at its root.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new();
    internal int ColliderCount;
    internal bool PendingDestroy;

    private Transform _transform;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        scene = SceneManager.SceneForNewObjects;
        _transform = new Transform();
        AttachComponent(_transform);
        World.AddRoot(this);
    }

    public string tag = "Untagged";

    public Transform transform => _transform;

    /// <summary>The scene the object belongs to (that of its root).</summary>
    public Scene scene { get; internal set; }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and under active parents only.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshHierarchyState();
    }

    /// <summary>
    /// Adds a component. Awake and OnEnable run at once when the object is active (after the
    /// whole tree is built when this happens inside a template or scene build). Adding a
    /// <see cref="Transform"/> subclass replaces the plain transform.
    /// </summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("Cannot add a component to the destroyed object '" + name + "'.");
        }

        T component = new();
        if (component is Transform replacement)
        {
            if (_transform.GetType() != typeof(Transform))
            {
                throw new InvalidOperationException("The object '" + name + "' already has a " + _transform.GetType().Name + ".");
            }

            ReplaceTransform(replacement);
            return component;
        }

        AttachComponent(component);
        World.Register(component);
        if (World.Building)
        {
            World.DeferActivation(component);
        }
        else if (_activeInHierarchy)
        {
            component.HierarchyActivated();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        T? found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    public int GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        foreach (Component component in Components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }

        return results.Count;
    }

    /// <summary>Depth first, this object first; inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < _transform.childCount; i++)
        {
            T? found = _transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public int GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
        return results.Count;
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (Transform? t = _transform; t is not null; t = t.parent)
        {
            T? found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with this name, roots and children depth first; a path "a/b" searches from a root.</summary>
    public static GameObject? Find(string name) => World.FindByName(name);

    /// <summary>The first active object with this tag, in creation order.</summary>
    public static GameObject? FindWithTag(string tag) => World.FindByTag(tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static int FindGameObjectsWithTag(string tag, List<GameObject> results) => World.FindAllByTag(tag, results);

    public override string ToString() => name;

    internal void ParentChanged()
    {
        Transform? parent = _transform.parent;
        if (parent is not null)
        {
            SetSceneRecursive(parent.gameObject.scene);
        }

        RefreshHierarchyState();
    }

    internal void RemoveComponent(Component component) => Components.Remove(component);

    private void AttachComponent(Component component)
    {
        component.Attach(this);
        Components.Add(component);
        if (component is Collider2D)
        {
            ColliderCount++;
        }
    }

    private void ReplaceTransform(Transform replacement)
    {
        Transform old = _transform;
        replacement.Attach(this);
        Components[Components.IndexOf(old)] = replacement;
        _transform = replacement;
        replacement.AdoptFrom(old);
        old.MarkDestroyed();
    }

    private void SetSceneRecursive(Scene value)
    {
        scene = value;
        for (int i = 0; i < _transform.childCount; i++)
        {
            _transform.GetChild(i).gameObject.SetSceneRecursive(value);
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        foreach (Component component in Components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }

        for (int i = 0; i < _transform.childCount; i++)
        {
            _transform.GetChild(i).gameObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and runs the enable/disable hooks that follow.</summary>
    private void RefreshHierarchyState()
    {
        Transform? parent = _transform.parent;
        bool now = _activeSelf && (parent is null || parent.gameObject._activeInHierarchy);
        if (now == _activeInHierarchy || IsDestroyed)
        {
            return;
        }

        _activeInHierarchy = now;
        if (!World.Building || !now)
        {
            // Index loop: hooks may add components; those added here have already been activated.
            int count = Components.Count;
            for (int i = 0; i < count && i < Components.Count; i++)
            {
                Component component = Components[i];
                if (_activeInHierarchy != now)
                {
                    // A hook switched the object again; that switch ran its own hooks.
                    return;
                }

                if (component.PendingDestroy || component.IsDestroyed)
                {
                    continue;
                }

                if (now)
                {
                    component.HierarchyActivated();
                }
                else
                {
                    component.HierarchyDeactivated();
                }
            }
        }
        else
        {
            foreach (Component component in Components)
            {
                World.DeferActivation(component);
            }
        }

        for (int i = 0; i < _transform.childCount; i++)
        {
            _transform.GetChild(i).gameObject.RefreshHierarchyState();
        }
    }
}

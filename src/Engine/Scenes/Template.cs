using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Code that builds an object tree: the engine's stand-in for authored prefabs. The build
/// receives a fresh root named after the template and adds children and components; Awake and
/// OnEnable run only after the whole tree is built and placed, so template data set in the build
/// is already there when the components wake.
/// </summary>
public class Template
{
    private readonly Action<GameObject>? _build;

    public Template(string name, Action<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        this.name = name;
        _build = build;
    }

    protected Template(string name)
    {
        this.name = name;
    }

    public string name { get; }

    /// <summary>Fills <paramref name="root"/>; subclasses override this instead of passing a delegate.</summary>
    protected virtual void Build(GameObject root) => _build?.Invoke(root);

    internal GameObject Create(Transform? parent, Vector3? worldPosition, float? worldRotation, bool keepWorld)
    {
        World.BeginBuild();
        GameObject root;
        try
        {
            root = new GameObject(name);
            Build(root);
            if (parent is not null)
            {
                root.transform.SetParent(parent, keepWorld);
            }

            if (worldPosition is { } p)
            {
                root.transform.position = p;
            }

            if (worldRotation is { } r)
            {
                root.transform.rotation = r;
            }
        }
        finally
        {
            World.EndBuild();
        }

        return root;
    }

    public override string ToString() => name;
}

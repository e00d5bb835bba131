namespace Engine.Scenes;

/// <summary>One loaded scene: its build index, name and root objects.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name)
    {
        this.buildIndex = buildIndex;
        this.name = name;
    }

    /// <summary>-1 for the scene that holds objects made before any scene was loaded.</summary>
    public int buildIndex { get; }

    public string name { get; }

    public bool isLoaded { get; internal set; }

    /// <summary>The root objects of this scene in sibling order.</summary>
    public int GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        foreach (GameObject root in World.Roots)
        {
            if (ReferenceEquals(root.scene, this) && !root.IsDestroyed)
            {
                results.Add(root);
            }
        }

        return results.Count;
    }

    public override string ToString() => name;
}

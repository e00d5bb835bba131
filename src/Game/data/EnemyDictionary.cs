using Vaskel;

namespace Data;

/// <summary>An enemy text: the enemy kind and its id, both from the same root.</summary>
public class EnemyDictionary
{
    public readonly EnemyData EnemyData;
    public readonly string? Id;

    public EnemyDictionary(MJsonCollection node)
    {
        // The id comes first so a text without one fails on "id", not on some later key.
        Id = node.Str("id");
        EnemyData = new EnemyData(node);
    }
}

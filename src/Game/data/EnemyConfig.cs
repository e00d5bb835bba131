using Vaskel;

namespace Data;

/// <summary>Skin names that enemy records point into.</summary>
public class EnemyConfig
{
    public readonly List<string?> ListSkins;

    public EnemyConfig(MJsonCollection node)
    {
        ListSkins = node.StringList("enemy-skin");
    }
}

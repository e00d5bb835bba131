/*
 * Copies the wall catapults' settings out of one parsed node when constructed; radius and damage
 * are whole numbers here.
 */
using Vaskel;

namespace Data;

/// <summary>The wall catapults.</summary>
public class CatapultConfig
{
    public readonly int ExplosionRadius;
    public readonly List<int> SpawnLevels;
    public readonly int Damage;

    public CatapultConfig(MJsonCollection node)
    {
        ExplosionRadius = node.Int("explosion-radius");
        SpawnLevels = node.IntList("spawn-level");
        Damage = node.Int("damage");
    }
}

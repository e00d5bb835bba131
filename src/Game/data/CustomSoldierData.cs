/*
 * Holds the stats of one soldier kind as single values, read from the root node of its own text.
 * DataSetting.InitSoldierSetting builds it first and without a guard, so an exception here ends
 * Init before the soldier and stage texts are read.
 */
using Vaskel;

namespace Data;

/// <summary>The single custom soldier kind; plain values, no levels.</summary>
public class CustomSoldierData
{
    public readonly int HP;
    public readonly int Damage;
    public readonly int SpawnRate;
    public readonly float Speed;
    public readonly float RangeDetect;
    public readonly float RangeAttack;
    public readonly float AttackTime;
    public readonly float ScaleRatio;
    /// <summary>
    /// The one list in the record; it stays a list although the kind has no levels.
    /// </summary>
    public readonly List<float> ScaleSize;

    public CustomSoldierData(MJsonCollection node)
    {
        HP = node.Int("hp");
        Damage = node.Int("damage");
        SpawnRate = node.Int("spawn-rate");
        Speed = node.Float("speed");
        RangeDetect = node.Float("range-detect");
        RangeAttack = node.Float("range-attack");
        AttackTime = node.Float("attack-time");
        ScaleRatio = node.Float("scale-ratio");
        ScaleSize = node.FloatList("scale-size");
    }
}

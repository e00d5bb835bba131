using System.Numerics;
using Engine.Animation;
using Newtonsoft.Json;

/// <summary>
/// One deployable unit kind: what a troop of it spawns and how each soldier fights. Stored in the
/// profile as the army's current unit per soldier kind.
/// </summary>
public class SoldierInfo
{
    public int NumberOfUnit;
    public int SpawnRate;
    public int Health;
    public int Damage;
    public string? Skin;
    public string? Id;
    public string? Tag;
    public float Speed;
    public float RangeAttack;
    public float RangeDetect;
    public float AttackTime;
    public float ScaleRatio;

    [JsonConverter(typeof(Vector3JsonConverter))]
    public Vector3 ScaleSize;

    /// <summary>Set only for battle by troop deployment; never stored.</summary>
    [JsonConverter(typeof(AssetReferenceJsonConverter))]
    public SkeletonDataAsset? SkeletonDataAsset;
}

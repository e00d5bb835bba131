using Engine.Animation;
using Newtonsoft.Json;

namespace Profile;

/// <summary>A wall archer or tower as older profiles stored it; only <see cref="Rank"/> is still read.</summary>
public class DefenseUnitInfo
{
    public int Rank;
    public float Damage;
    public string? Skin;
    public float Speed;
    public float RangeAttack;
    public float AttackTime;

    [JsonConverter(typeof(AssetReferenceJsonConverter))]
    public SkeletonDataAsset? SkeletonDataAsset;
}

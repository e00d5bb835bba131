/*
 * Copies the advertising settings out of one parsed node when constructed; the readonly fields
 * cannot be reassigned afterwards.
 */
using Vaskel;

namespace Data;

/// <summary>Advertising settings: the post-battle offer and the ad unit identifiers.</summary>
public class AdsConfig
{
    public readonly float GoldBase;
    public readonly int MinWeight;
    public readonly int MaxWeight;
    public readonly string? InterstitialAdAndroid;
    public readonly string? RewardedAdAndroid;
    public readonly string? InterstitialAdiOS;
    public readonly string? RewardedAdiOS;

    public AdsConfig(MJsonCollection node)
    {
        GoldBase = node.Float("gold-base");
        MinWeight = node.Int("min-weight");
        MaxWeight = node.Int("max-weight");
        // The key is spelled "intestitial" here and for iOS, so the configuration text must use
        // that same spelling for the value to be found.
        InterstitialAdAndroid = node.Str("intestitial-ad-android");
        RewardedAdAndroid = node.Str("rewarded-ad-android");
        InterstitialAdiOS = node.Str("intestitial-ad-ios");
        RewardedAdiOS = node.Str("rewarded-ad-ios");
    }
}

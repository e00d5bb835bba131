/*
 * Reads the advertising settings from one parsed config node into readonly fields. The constructor
 * checks just the sponsor time; the weight range and the ad ids are judged later by
 * ConfigCrossCheck.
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

    /// <summary>Seconds a rewarded sponsor panel runs before its reward (optional, 5 when absent).</summary>
    public readonly float SponsorSeconds;

    public AdsConfig(MJsonCollection node)
    {
        GoldBase = node.Float("gold-base");
        MinWeight = node.Int("min-weight");
        MaxWeight = node.Int("max-weight");
        // Keys are matched as spelled here, and ConfigCrossCheck names the same spellings in its
        // warnings, so the strings must change together.
        InterstitialAdAndroid = node.Str("intestitial-ad-android");
        RewardedAdAndroid = node.Str("rewarded-ad-android");
        InterstitialAdiOS = node.Str("intestitial-ad-ios");
        RewardedAdiOS = node.Str("rewarded-ad-ios");
        SponsorSeconds = node.Float("sponsor-seconds", 5f);
        // Both 0 and 600 pass. IsFinite is needed for NaN, which would slip through the two range
        // comparisons.
        if (!float.IsFinite(SponsorSeconds) || SponsorSeconds < 0f || SponsorSeconds > 600f)
        {
            throw new ArgumentException("sponsor-seconds must be between 0 and 600, not " + SponsorSeconds);
        }
    }
}

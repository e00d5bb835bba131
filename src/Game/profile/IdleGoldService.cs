/*
 * Stores when idle gold was last claimed and looks up prices and percentages by level in
 * DataSetting.IdleGoldData. The current time comes from the owning ProfileService's clock, and
 * setting a claim time saves the profile at once.
 */
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>The idle-gold house: its claim time and configured prices and bonuses.</summary>
    public class IdleGoldService : PublicService
    {
        public IdleGoldService(ProfileService ps)
            : base(ps)
        {
        }

        /// <summary>
        /// Unlike SetTimeClaimed, leaves saving to the caller.
        /// </summary>
        public void InitializeIdleGold() => Info.TimeClaimed = ps.Clock.Now;

        public int GetGemCost(int level) => Helper.SafeGetAtIndex(DataSetting.IdleGoldData.GemCosts, level);

        public float GetPercentUpgrade(int level) => Helper.SafeGetAtIndex(DataSetting.IdleGoldData.IdleGoldPercents, level);

        /// <summary>
        /// Number of configured percentages, not their sum.
        /// </summary>
        public int GetTotalPercentUpgrade() => DataSetting.IdleGoldData.IdleGoldPercents.Count;

        public int GetBonusRatioAfterWatchingAds() => DataSetting.IdleGoldData.BonusRatioAfterWatingAds;

        public DateTime GetTimeClaim() => Info.TimeClaimed;

        public void SetTimeClaimed(DateTime time)
        {
            Info.TimeClaimed = time;
            ps.UpdatePlayerProfile();
        }
    }
}

/*
 * Reads the battle skills' configured values from DataSetting.ConsumableSkillData into public
 * fields once, when the service is built. How many of each skill the player holds is not kept here
 * but in Info.SkillAmounts, which GameConfigInfo manages.
 */
using Data;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>The consumable battle skills' configured values (read-only).</summary>
    public class ConsumableSkillService : PublicService
    {
        public int NumberOfTroop;
        public float FreezeTime;
        public List<float> DamageRatios;
        public List<float> CooldownTimes;
        public List<int> StageRequireds;

        public ConsumableSkillService(ProfileService ps)
            : base(ps)
        {
            ConsumableSkillData data = DataSetting.ConsumableSkillData;
            NumberOfTroop = data.NumberOfTroop;
            FreezeTime = data.FreezeTime;
            DamageRatios = data.DamageRatios;
            CooldownTimes = data.CooldownTimes;
            StageRequireds = data.StageRequireds;
        }
    }
}

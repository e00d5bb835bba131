/*
 * Keeps each guardian's level, health and damage in the player record and answers questions about
 * configured stats and prices. A guardian id is a position in DataSetting.GuardianDatas and,
 * equally, in the parallel lists of the record, so both must keep the same order.
 * InitializeUpgradeGuardianData has to fill those lists, or a loaded file supply them, before a
 * level is read or bought. UpgradeGuardian is the path that spends gems: it checks the tables,
 * pays, raises the level, copies the new stats into the record and saves last.
 */
using System.Numerics;
using Data;
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>Guardian levels, their stats and prices, and the purchase of a level with gems.</summary>
    public class GuardianService : PublicService
    {
        /// <summary>
        /// Length of PurchaseStatus, fixed here and independent of how many guardians are
        /// configured.
        /// </summary>
        private const int UnlockEntries = 4;

        public GuardianService(ProfileService ps)
            : base(ps)
        {
        }

        /// <summary>
        /// Resets the record in memory only; nothing here saves, so the result reaches the disk
        /// with a later UpdatePlayerProfile.
        /// </summary>
        public void InitializeUpgradeGuardianData()
        {
            PlayerInfo info = Info;
            info.PurchaseStatus = new List<bool>(UnlockEntries);
            info.IsSpawnTutorials = new List<bool>();

            // Fresh lists, so a full reset starts over instead of appending a second set.
            List<GuardianData> guardians = DataSetting.GuardianDatas;
            info.GuardianLevels = new List<int>(guardians.Count);
            info.GuardianUpgradeUIStatus = new List<bool>(guardians.Count);
            info.IsSpawnGuardians = new List<bool>(guardians.Count);
            info.GuardianHPs = new List<int>(guardians.Count);
            info.GuardianDamages = new List<int>(guardians.Count);
            foreach (GuardianData guardian in guardians)
            {
                info.GuardianLevels.Add(0);
                info.GuardianUpgradeUIStatus.Add(false);
                info.IsSpawnGuardians.Add(false);
                // Level 0 stats, matching the 0 just added to GuardianLevels; a guardian with an
                // empty Healths or Damages table makes this throw.
                info.GuardianHPs.Add(guardian.Healths[0]);
                info.GuardianDamages.Add(guardian.Damages[0]);
            }

            for (int i = 0; i < UnlockEntries; i++)
            {
                info.PurchaseStatus.Add(false);
            }
        }

        /// <summary>
        /// Buys the next level with gems and saves. Refused without spending when the next level is past
        /// the configured health or damage tables.
        /// </summary>
        /// <returns>True when the level was bought.</returns>
        public bool UpgradeGuardian(int id)
        {
            int level = GetGuardianLevel(id);
            int next = level + 1;
            GuardianData guardian = Guardian(id);
            // The level doubles as table index, so five healths allow levels 0 to 4: at level 4,
            // next is 5 and the purchase is refused. Checking before payment keeps the stat
            // lookups below from throwing after the gems are gone.
            if (next >= guardian.Healths.Count || next >= guardian.Damages.Count)
            {
                return false;
            }

            // The price is looked up by the level being left: going from 0 to 1 uses entry 0 of
            // GemCost. Negating it turns AddGem into a charge.
            ps.GameConfigInfoService.AddGem(-GetGemCost(id, level));
            LevelUpGuardian(id);
            UpdateHealth(id, next);
            UpdateDamage(id, next);
            ps.UpdatePlayerProfile();
            return true;
        }

        public int GetGuardianLevel(int id) => Info.GuardianLevels![id];

        /// <summary>
        /// Raises the number alone: no table check, no stat refresh, no save. UpgradeGuardian
        /// supplies all three around this call.
        /// </summary>
        public void LevelUpGuardian(int id) => Info.GuardianLevels![id]++;

        public int GetHealth(int id, int level) => Guardian(id).Healths[level];

        public int GetDamage(int id, int level) => Guardian(id).Damages[level];

        public void UpdateHealth(int id, int level) => Info.GuardianHPs![id] = GetHealth(id, level);

        public void UpdateDamage(int id, int level) => Info.GuardianDamages![id] = GetDamage(id, level);

        /// <summary>The largest health over all levels (the card's bar maximum).</summary>
        public int GetTotalHealth(int id) => Guardian(id).Healths.Max();

        public int GetTotalDamage(int id) => Guardian(id).Damages.Max();

        public int GetGemCost(int id, int level) => Helper.SafeGetAtIndex(Guardian(id).GemCost, level);

        public int GetNumberOfUnit(int id, int level) => Helper.SafeGetAtIndex(Guardian(id).NumberOfUnits, level);

        public int GetSkin(int id, int level) => Helper.SafeGetAtIndex(Guardian(id).Skins, level);

        public string? GetTitle(int id) => Guardian(id).Title;

        public string? GetStrength(int id) => Guardian(id).Strength;

        public string? GetSoldierType(int id) => Guardian(id).SoldierType;

        /// <summary>
        /// Speed, ranges, attack time and scale ratio read the first entry, so they do not change
        /// with the level.
        /// </summary>
        public float GetSpeed(int id) => Guardian(id).Speed[0];

        public float GetRangeDetect(int id) => Guardian(id).RangeDetect[0];

        public float GetRangeAttack(int id) => Guardian(id).RangeAttack[0];

        public float GetAttackTime(int id) => Guardian(id).AttackTime[0];

        public float GetScaleRatio(int id) => Guardian(id).ScaleRatio[0];

        public Vector3 GetScaleSize(int id) => ToVector3(Guardian(id).ScaleSizes);

        public float GetGuardianSkillProb(int id) => Guardian(id).SkillProb;

        public float GetGuardianCooldown(int id) => Guardian(id).Cooldown;

        public float GetGuardianSkillDuration(int id) => Guardian(id).Duration;

        public float GetMageDamageCauseRatio() => DataSetting.MageSkill.DamageCauseRatio;

        public float GetMageBurnRatio() => DataSetting.MageSkill.DamageBurnRatio;

        public float GetVikingAttackSpeedRatio() => DataSetting.VikingSkill.AttackSpeedRatio;

        public float GetVikingLifeStealRatio() => DataSetting.VikingSkill.LifestealRatio;

        private GuardianData Guardian(int id) => Helper.SafeGetAtIndex(DataSetting.GuardianDatas, id);
    }
}

/*
 * Tracks how far the player has come in general skills, C-skills and base or army skills, and
 * turns those levels into prices and bonuses. Levels are kept in the player record, while prices,
 * percentages, damages and cooldowns are looked up in the skill catalogue by skill and level. The
 * record's lists must be filled before levels are read or bought, which InitializeUpgradeSkillData
 * does for a starting state. A purchase prices the level passed in, charges it through
 * GameConfigInfoService, raises the stored level by one and then saves, though general skills are
 * saved only from a certain stage on.
 */
using Data;
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>General skills, base and army upgrades, and consumable-skill upgrades: levels, prices and bonuses.</summary>
    public class SkillInfo : PublicService
    {
        /// <summary>
        /// InitializeUpgradeSkillData copies this many starting levels for base and for army, so
        /// both catalogue lists need at least eight entries or the copy throws.
        /// </summary>
        private const int BaseArmySkillCount = 8;
        /// <summary>
        /// Sets how many starting cooldowns are copied. The starting level lists are written out as
        /// three zeros and do not follow this constant, so both have to be changed together.
        /// </summary>
        private const int GeneralSkillCount = 3;

        /// <summary>
        /// The constructor assigns this list and the ones below by reference, without copying.
        /// Treat them as read-only, since a change made here acts on the very list the catalogue
        /// handed out.
        /// </summary>
        public List<string?> SkillStrengths;
        public List<string?> SkillTitles;
        public List<string?> CSkillStrengths;
        public List<string?> CSkillTitles;
        public List<string?> CSkillSkinNormalUpgrades;
        public List<float> CSkillStatNormalUpgrades;
        public List<float> CSkillStatSpecialUpgrades;
        public List<float> CSkillFreezeTimeUpgrades;
        public List<float> CSkillSlowTimeUpgrades;
        public List<float> CSkillSlowSpeedUpgrades;
        public List<float> CSkillDamageEnemyUpgrades;
        public List<float> CSkillDamageBossUpgrades;
        public List<int> CSkillMeteorAmounts;

        /// <summary>Called with the castle's new maximum health after a buy of base skill 4, for the health display.</summary>
        public Action<int>? CastleMaxHealthChanged;

        /// <summary>
        /// The skill catalogue has to be loaded before this runs, because its nested lists are read
        /// straight away.
        /// </summary>
        public SkillInfo(ProfileService ps)
            : base(ps)
        {
            SkillData data = DataSetting.SkillData;
            SkillStrengths = data.SkillUpgrade.Strengths;
            SkillTitles = data.SkillUpgrade.Titles;
            CSkillUpgrade cskill = data.CSkillUpgrade;
            CSkillStrengths = cskill.GeneralSkillUpgrade.Strengths;
            CSkillTitles = cskill.GeneralSkillUpgrade.Titles;
            CSkillSkinNormalUpgrades = cskill.SkinNormalUpgrades;
            CSkillStatNormalUpgrades = cskill.StatNormalUpgrades;
            CSkillStatSpecialUpgrades = cskill.StatSpecialUpgrades;
            CSkillFreezeTimeUpgrades = cskill.FreezeTimeUpgrades;
            CSkillSlowTimeUpgrades = cskill.SlowTimeUpgrades;
            CSkillSlowSpeedUpgrades = cskill.SlowSpeedUpgrades;
            CSkillDamageEnemyUpgrades = cskill.DamageEnemyUpgrades;
            CSkillDamageBossUpgrades = cskill.DamageBossUpgrades;
            CSkillMeteorAmounts = cskill.MeteorAmountUpgrades;
        }

        /// <summary>
        /// Looked up again on each access, whereas the public lists above were captured at
        /// construction. A catalogue replaced later is seen here but not in those lists.
        /// </summary>
        private SkillData Skills => DataSetting.SkillData;

        /// <summary>
        /// Writes the starting skill state into the player record. Levels and cooldowns are
        /// replaced, but prices are appended, so the three cost lists must be empty on entry;
        /// leftover entries would shift the new prices away from their skill numbers.
        /// </summary>
        public void InitializeUpgradeSkillData()
        {
            PlayerInfo info = Info;
            info.CurrentExperience = DataSetting.GameConfig.PlayerConfig.CurrentExperience;
            info.CSkillLevels = [0, 0, 0];
            info.SkillLevels = [0, 0, 0];
            info.BaseArmyLevels = new Dictionary<int, List<int>>();
            info.CooldownTimes = new List<float>(GeneralSkillCount);

            // The cost lists are fresh from the status initialisation; a profile that lacks them gets new ones.
            info.CurrentUpgradeSkillCost ??= new List<int>();
            info.CurrentBaseCost ??= new List<int>();
            info.CurrentArmyCost ??= new List<int>();
            // Adds one level 0 price per skill, so the position in the cost list equals the skill
            // number. The count follows the catalogue's level list, not GeneralSkillCount.
            for (int skill = 0; skill < Skills.SkillUpgrade.Levels.Count; skill++)
            {
                info.CurrentUpgradeSkillCost.Add(GetXPRequiredSkill(skill, 0));
            }

            // Type 0 is base and type 1 is army, here and wherever a method takes a type.
            for (int skill = 0; skill < Skills.BaseArmyUpgrades[0].Levels.Count; skill++)
            {
                info.CurrentBaseCost.Add(GetXPRequired(0, skill, 0));
            }

            for (int skill = 0; skill < Skills.BaseArmyUpgrades[1].Levels.Count; skill++)
            {
                info.CurrentArmyCost.Add(GetXPRequired(1, skill, 0));
            }

            List<float> baseCooldowns = DataSetting.GameConfig.GeneralConfig.CooldownTimes;
            for (int skill = 0; skill < GeneralSkillCount; skill++)
            {
                info.CooldownTimes.Add(baseCooldowns[skill]);
            }

            // The levels go into a new list per type, so that LevelUp later changes the player's
            // numbers and leaves the catalogue's starting levels alone.
            for (int type = 0; type < 2; type++)
            {
                List<int> levels = Skills.BaseArmyUpgrades[type].Levels;
                var stored = new List<int>(BaseArmySkillCount);
                for (int skill = 0; skill < BaseArmySkillCount; skill++)
                {
                    stored.Add(levels[skill]);
                }

                info.BaseArmyLevels[type] = stored;
            }
        }

        /// <summary>Buys one general-skill level with skill points; saved only from stage index 4 on.</summary>
        public void UpgradeSkill(int skill, int level)
        {
            GameConfigInfo status = ps.GameConfigInfoService;
            // The price depends on the level passed in, but SkillLevelUp raises the stored level
            // by one whatever was passed, so callers need to pass the level held before the
            // purchase.
            int price = GetXPRequiredSkill(skill, level);
            status.SetCurrentUpgradeSkillCost(skill, price);
            status.SetSkillPoint(status.GetSkillPoint() - price);
            SkillLevelUp(skill);
            // On earlier stages the purchase stays in memory until something else saves the
            // profile.
            if (EnemySpawner.StageIndex > 3)
            {
                ps.UpdatePlayerProfile();
            }
        }

        /// <summary>Buys one C-skill level with gems and saves.</summary>
        public void UpgradeCSkill(int skill, int level)
        {
            ps.GameConfigInfoService.SpendGem(GetGemRequired(skill, level));
            CSkillLevelUp(skill);
            // Saving comes last so that the stored profile holds both the payment and the new
            // level.
            ps.UpdatePlayerProfile();
        }

        /// <summary>Buys one base or army level with skill points and saves.</summary>
        public void UpgradeBaseArmy(int type, int skill, int level)
        {
            GameConfigInfo status = ps.GameConfigInfoService;
            status.SetSkillPoint(status.GetSkillPoint() - GetXPRequired(type, skill, level));
            LevelUp(type, skill);
            // Read again after LevelUp, so the health bonus and the next price below belong to the
            // level just bought.
            int newLevel = GetBaseArmyLevel(type, skill);
            if (type == 0 && skill == 4)
            {
                // The percentage is a whole number: health 200 with 25 percent gives 200 * 1.25 =
                // 250. The cast drops any fraction, so 50 health gives 62.5 and reports 62. The
                // result only goes to the callback and is not stored here.
                float maxHealth = status.GetHealth() * (1 + (GetPercentUpgrade(0, 4, newLevel) / 100));
                CastleMaxHealthChanged?.Invoke((int)maxHealth);
            }

            // Price of the following level, kept in the record's army list for type 1 and in its
            // base list otherwise.
            int nextPrice = GetXPRequired(type, skill, newLevel);
            if (type == 1)
            {
                status.SetCurrentArmyCost(skill, nextPrice);
            }
            else
            {
                status.SetCurrentBaseCost(skill, nextPrice);
            }

            ps.UpdatePlayerProfile();
        }

        /// <summary>
        /// Raises the level only; charging and saving are left to UpgradeSkill.
        /// </summary>
        public void SkillLevelUp(int skill) => Info.SkillLevels![skill]++;

        public void CSkillLevelUp(int skill)
        {
            // A profile saved before the third C-skill existed keeps its shorter list; grow it on the
            // first level-up of a missing entry instead of failing out of range.
            List<int> levels = Info.CSkillLevels!;
            // With stored levels [2, 1] and skill 2, one zero is appended and then raised, giving
            // [2, 1, 1].
            while (levels.Count <= skill)
            {
                levels.Add(0);
            }

            levels[skill]++;
        }

        public void LevelUp(int type, int skill) => Info.BaseArmyLevels![type][skill]++;

        /// <summary>
        /// Hands out the stored list itself, so a caller that edits it edits the profile.
        /// </summary>
        public List<int> GetSkillLevels() => Info.SkillLevels!;

        public int GetSkillLevel(int skill) => Helper.SafeGetAtIndex(Info.SkillLevels!, skill);

        public int GetTotalUpgradeRequired(int skill) => Skills.SkillUpgrade.SkillUpgradeExperience[skill].RequiredLevels.Count;

        public int GetRequiredLevel(int skill, int level) => Helper.SafeGetAtIndex(Skills.SkillUpgrade.SkillUpgradeExperience[skill].RequiredLevels, level);

        /// <summary>
        /// The skill is indexed directly and throws when unknown; only the level goes through the
        /// helper.
        /// </summary>
        public int GetXPRequiredSkill(int skill, int level) => Helper.SafeGetAtIndex(Skills.SkillUpgrade.SkillUpgradeExperience[skill].XPRequireds, level);

        public float GetDamageSkillUpgrade(int skill, int level) => Helper.SafeGetAtIndex(Experience(skill).Damages, level);

        public float GetCooldownSkillUpgrade(int skill, int level) => Helper.SafeGetAtIndex(Experience(skill).Cooldowns, level);

        public List<int> GetBaseArmyLevels(int type) => Info.BaseArmyLevels![type];

        public int GetBaseArmyLevel(int type, int skill) => Info.BaseArmyLevels![type][skill];

        public string? GetTitleBaseArmy(int type, int skill) => Skills.BaseArmyUpgrades[type].Titles[skill];

        public int GetXPRequired(int type, int skill, int level) => Helper.SafeGetAtIndex(BaseArmy(type, skill).XPRequireds, level);

        /// <summary>
        /// Given in whole percent, so users divide by 100 as UpgradeBaseArmy does.
        /// </summary>
        public float GetPercentUpgrade(int type, int skill, int level) => Helper.SafeGetAtIndex(BaseArmy(type, skill).PercentUpgrades, level);

        /// <summary>
        /// Derived from the number of configured percentages, so the price list should be kept at a
        /// matching length.
        /// </summary>
        public int GetTotalLevelUpgrade(int type, int skill) => BaseArmy(type, skill).PercentUpgrades.Count;

        public List<int> GetCSkillLevels() => Info.CSkillLevels!;

        /// <summary>
        /// Uses the helper because an older profile can hold fewer entries than there are C-skills
        /// until CSkillLevelUp fills the gap.
        /// </summary>
        public int GetCSkillLevel(int skill) => Helper.SafeGetAtIndex(Info.CSkillLevels!, skill);

        public int GetCSkillRequiredLv(int skill, int level) => Helper.SafeGetAtIndex(CSkill(skill).RequiredLevels, level);

        public int GetGemRequired(int skill, int level) => Helper.SafeGetAtIndex(CSkill(skill).GemRequireds, level);

        public int GetTotalCSkillUpgradeRequired(int skill) => CSkill(skill).RequiredLevels.Count;

        private SkillUpgradeExperience Experience(int skill) => Helper.SafeGetAtIndex(Skills.SkillUpgrade.SkillUpgradeExperience, skill);

        // The type (base or army) is never clamped; the skill is.
        private BaseAndArmyExperience BaseArmy(int type, int skill) => Helper.SafeGetAtIndex(Skills.BaseArmyUpgrades[type].BaseAndArmyExperience, skill);

        private GeneralUpgradeCSkill CSkill(int skill) => Helper.SafeGetAtIndex(Skills.CSkillUpgrade.GeneralUpgradeCSkills, skill);
    }
}

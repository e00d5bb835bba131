using Data;
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>Tower and catapult damage levels, two modes each.</summary>
    public class UpgradeDamageService : PublicService
    {
        public UpgradeDamageService(ProfileService ps)
            : base(ps)
        {
            // Older profiles have no damage levels yet; stored levels are kept.
            Info.UpgradeLevels ??= new Dictionary<string, Dictionary<int, int>>
            {
                ["tower"] = new Dictionary<int, int> { [0] = 0, [1] = 0 },
                ["catapult"] = new Dictionary<int, int> { [0] = 0, [1] = 0 },
            };
        }

        /// <summary>Takes the cost of the current level in gold, raises the level and saves.</summary>
        public void Upgrade(string type, int mode)
        {
            ps.GameConfigInfoService.SpentGold(GetCost(type, mode, GetCurrentLevel(type, mode)));
            LevelUp(type, mode);
            ps.UpdatePlayerProfile();
        }

        public int GetCurrentLevel(string type, int mode) => Info.UpgradeLevels![type][mode];

        public int GetCost(string type, int mode, int level) => Helper.SafeGetAtIndex(Mode(type, mode).Costs, level);

        public int GetDamage(string type, int mode, int level) => Helper.SafeGetAtIndex(Mode(type, mode).Damages, level);

        public void LevelUp(string type, int mode) => Info.UpgradeLevels![type][mode]++;

        private GeneralUpgradeDamage Mode(string type, int mode) => Helper.SafeGetAtIndex(DataSetting.UpgradeDamage.UpgradeDamages[type], mode);
    }
}

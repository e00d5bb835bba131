/*
 * Holds the wheel's persistent state in the player record and hands out prizes from the configured
 * reward list. The timer methods index a list that is null until InitializeLuckyWheelData or a
 * loaded file fills it. Setters differ in durability: some save the profile at once, others change
 * memory only and rely on a later save. A prize is identified by its label, which
 * VerifySelectedItem turns back into a position in RewardDatas; that position decides between
 * gold, gems and a skill, so the order of the configured rewards matters.
 */
using Data;
using Vaskel;

namespace Profile.Logic;

public partial class ProfileService
{
    /// <summary>The lucky wheel's stored state (tickets, daily spins, cooldown) and its prizes.</summary>
    public class LuckyWheelService : PublicService
    {
        /// <summary>
        /// "No cooldown end yet". Kept without a time zone: a local largest date-time would be written
        /// with an offset and could not be read back in zones behind UTC.
        /// </summary>
        public static readonly DateTime NoTimeReceived = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Unspecified);

        public LuckyWheelService(ProfileService ps)
            : base(ps)
        {
        }

        private LuckyWheelData Wheel => DataSetting.LuckyWheelData;

        /// <summary>
        /// Leaves NumberOfTicket as it is and does not save.
        /// </summary>
        public void InitializeLuckyWheelData()
        {
            PlayerInfo info = Info;
            info.IsTimerRunning = false;
            // A copy, because SetLuckyWheelTimer overwrites entries in place and would otherwise
            // alter the shared configuration.
            info.LuckyWheelTimer = new List<int>(Wheel.LuckyWheelTimer);
            info.NumberOfCooldownTime = 0;
            // Day of the month, 1 to 31, without month or year.
            info.DayCreated = ps.Clock.Now.Day;
            info.TimeReceived = NoTimeReceived;
            info.LuckyWheelCooldownTimer = 0;
        }

        public int GetNumberOfTicket() => Info.NumberOfTicket;

        /// <summary>
        /// Replaces the count rather than adding to it, in memory only.
        /// </summary>
        public void SetTicket(int amount)
        {
            GameManager.PrintLogMessage("Set ticket");
            Info.NumberOfTicket = amount;
        }

        public int GetNumberOfCdTime() => Info.NumberOfCooldownTime;

        public void SetNumberofCdTime(int amount) => Info.NumberOfCooldownTime = amount;

        /// <summary>
        /// Counts one more cooldown without saving, whereas ResetNumberOfCdTime writes the profile.
        /// </summary>
        public void AddNumberOfCdTime() => Info.NumberOfCooldownTime++;

        public void ResetNumberOfCdTime()
        {
            Info.NumberOfCooldownTime = 0;
            ps.UpdatePlayerProfile();
        }

        /// <summary>
        /// Counts the timers stored in the record, not those in the configuration.
        /// </summary>
        public int GetTotalCdTime() => Info.LuckyWheelTimer!.Count;

        public int GetLuckyWheelTimer(int timeIndex) => Helper.SafeGetAtIndex(Info.LuckyWheelTimer!, timeIndex);

        /// <summary>
        /// timeIndex must be at least 0 and below GetTotalCdTime(); the list indexer throws
        /// otherwise.
        /// </summary>
        public void SetLuckyWheelTimer(int timeIndex, int timer)
        {
            Info.LuckyWheelTimer![timeIndex] = timer;
            ps.UpdatePlayerProfile();
        }

        public bool GetIsTimerRunning() => Info.IsTimerRunning;

        public void SetIsTimerRunning(bool status) => Info.IsTimerRunning = status;

        public DateTime GetTimeReceived() => Info.TimeReceived;

        public void SetTimeReceived(DateTime time) => Info.TimeReceived = time;

        public float GetLuckyWheelCooldownTimer() => Info.LuckyWheelCooldownTimer;

        /// <summary>Stores the cooldown length; saved except while the battle's stage index is 4.</summary>
        public void SetLuckyWheelCooldownTimer(float timer, int stageIndex)
        {
            Info.LuckyWheelCooldownTimer = timer;
            if (stageIndex != 4)
            {
                ps.UpdatePlayerProfile();
            }
        }

        public float GetGoldBase() => Wheel.GoldBase;

        public float GetMinWeight(int index) => Helper.SafeGetAtIndex(Wheel.MinWeight, index);

        public float GetMaxWeight(int index) => Helper.SafeGetAtIndex(Wheel.MaxWeight, index);

        public int GetSpinDuration() => Wheel.SpinDuration;

        public int GetTotalItem() => Wheel.RewardDatas.Count;

        public string? GetItemLabel(int index) => Helper.SafeGetAtIndex(Wheel.RewardDatas, index).Label;

        public int GetItemWeight(int index) => Helper.SafeGetAtIndex(Wheel.RewardDatas, index).Weight;

        public int GetItemAmount(int index) => Helper.SafeGetAtIndex(Wheel.RewardDatas, index).Amount;

        /// <summary>
        /// Same order as RewardDatas, so an index found in this list also fits GetItemWeight and
        /// GetItemAmount.
        /// </summary>
        public List<string?> GetListItemLabels()
        {
            List<RewardData> rewards = Wheel.RewardDatas;
            var labels = new List<string?>(rewards.Count);
            foreach (RewardData reward in rewards)
            {
                labels.Add(reward.Label);
            }

            return labels;
        }

        /// <summary>Position of the first equal label; 0 when none matches.</summary>
        public int GetItemIndex(List<string?> listLabels, string? label)
        {
            int index = listLabels.IndexOf(label);
            return index < 0 ? 0 : index;
        }

        /// <summary>Gives the prize of the piece with <paramref name="label"/>: gold, gems or a consumable skill.</summary>
        public void VerifySelectedItem(string? label, int amountReceived)
        {
            GameConfigInfo status = ps.GameConfigInfoService;
            // With duplicate labels the first position wins, and an unknown label gives 0, so it
            // is paid out as gold.
            int index = GetItemIndex(GetListItemLabels(), label);
            switch (index)
            {
                case 0:
                case 1:
                    status.AddGold(amountReceived);
                    break;
                case 2:
                    status.AddGem(amountReceived);
                    break;
                case 3:
                case 4:
                case 5:
                    // Positions 3, 4 and 5 become skills 0, 1 and 2: position 4 adds
                    // amountReceived to skill 1. A position of 6 or more matches no case and gives
                    // nothing.
                    status.AddSkillAmount(index - 3, amountReceived);
                    break;
            }
        }
    }
}

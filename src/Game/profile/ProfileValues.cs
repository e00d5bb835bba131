/*
 * Clamps the numeric fields of a loaded player record in place. Repair passes them one after
 * another through Wallet (floats) or AtLeast (integers), which hand back the value to store and,
 * when it differs from the input, add a note to a list shared by reference. That list stays null
 * until the first repair, so a sound profile logs nothing. There is no upper limit: a huge but
 * finite amount passes unchanged.
 */
using System.Globalization;
using Engine.Platform;

namespace Profile.Logic;

/// <summary>
/// Amounts no play can produce, read from an edited or damaged file: a wallet that is not a finite,
/// non-negative number reads as 0 and a negative level as its floor, so no purchase or table lookup
/// ever sees them. One log line names every repair; the next save writes the repaired values.
/// </summary>
internal static class ProfileValues
{
    /// <summary>
    /// Needs a non-null record; the file name is used for the log line alone.
    /// </summary>
    public static void Repair(PlayerInfoBase info, string file)
    {
        List<string>? repairs = null;
        info.Gold = Wallet(info.Gold, nameof(info.Gold), ref repairs);
        info.LuckyWheelCooldownTimer = Wallet(info.LuckyWheelCooldownTimer, nameof(info.LuckyWheelCooldownTimer), ref repairs);
        info.Health = Wallet(info.Health, nameof(info.Health), ref repairs);
        info.Gem = AtLeast(info.Gem, 0, nameof(info.Gem), ref repairs);
        info.NumberOfTicket = AtLeast(info.NumberOfTicket, 0, nameof(info.NumberOfTicket), ref repairs);
        info.SkillPoint = AtLeast(info.SkillPoint, 0, nameof(info.SkillPoint), ref repairs);
        info.Stamina = AtLeast(info.Stamina, 0, nameof(info.Stamina), ref repairs);
        info.Level = AtLeast(info.Level, 0, nameof(info.Level), ref repairs);
        info.CurrentExperience = AtLeast(info.CurrentExperience, 0, nameof(info.CurrentExperience), ref repairs);
        info.WallLevel = AtLeast(info.WallLevel, 0, nameof(info.WallLevel), ref repairs);
        info.ArcherLevel = AtLeast(info.ArcherLevel, 0, nameof(info.ArcherLevel), ref repairs);
        info.TowerCooldownLevel = AtLeast(info.TowerCooldownLevel, 0, nameof(info.TowerCooldownLevel), ref repairs);
        info.CatapultCooldownLevel = AtLeast(info.CatapultCooldownLevel, 0, nameof(info.CatapultCooldownLevel), ref repairs);
        info.IdleGoldLevel = AtLeast(info.IdleGoldLevel, 0, nameof(info.IdleGoldLevel), ref repairs);
        info.Stage = AtLeast(info.Stage, 0, nameof(info.Stage), ref repairs);
        info.NextStage = AtLeast(info.NextStage, 0, nameof(info.NextStage), ref repairs);
        // A missing list stays null here, so later readers must still expect that.
        if (info.SkillAmounts != null)
        {
            for (int i = 0; i < info.SkillAmounts.Count; i++)
            {
                // Entries are replaced by index, keeping count and order; -3 at index 2 becomes 0
                // and is noted as "SkillAmounts[2] -3 -> 0".
                info.SkillAmounts[i] = AtLeast(info.SkillAmounts[i], 0, nameof(info.SkillAmounts) + "[" + i + "]", ref repairs);
            }
        }

        if (repairs != null)
        {
            Debug.LogWarning("profile load: " + file + " held impossible values, read as their floor: " + string.Join(", ", repairs));
        }
    }

    private static float Wallet(float value, string name, ref List<string>? repairs)
    {
        // The finite test is needed for positive infinity, which would pass the comparison; NaN
        // fails both.
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }

        (repairs ??= []).Add(name + " " + value.ToString(CultureInfo.InvariantCulture) + " -> 0");
        return 0f;
    }

    private static int AtLeast(int value, int floor, string name, ref List<string>? repairs)
    {
        // The floor itself is allowed: with floor 0, a 0 returns unnoted and -1 becomes 0.
        if (value >= floor)
        {
            return value;
        }

        (repairs ??= []).Add(name + " " + value.ToString(CultureInfo.InvariantCulture) + " -> " + floor.ToString(CultureInfo.InvariantCulture));
        return floor;
    }
}

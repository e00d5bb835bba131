using System.Globalization;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The idle-gold house on the home screen. For now it holds the accrual rule and the amount text the
/// house and its claim dialog show; the component itself joins them later.
/// </summary>
public class IdleGoldScript
{
    /// <summary>Gold accrues for at most six hours.</summary>
    public const int MaxMinutes = 360;

    public const string ClaimLabel = "Claim";
    public const string MaxLabel = "Max";

    /// <summary>
    /// Gold accrued since the last claim: the weakest faced swordman's reward, the victory bonus and the
    /// house's upgrade, for the hours passed (at most six). <paramref name="claimLabel"/> is "Max" once
    /// the six hours are full, else "Claim".
    /// </summary>
    public static float GetIdleGoldReceive(ProfileService ps, DateTime now, out string claimLabel)
    {
        ArgumentNullException.ThrowIfNull(ps);
        int reward = ps.StageService.GetReward("swordman", ps.SoldierTreeService.GetLvMin());
        float winBonus = ps.GameConfigInfoService.WinBonus;
        float percent = ps.IdleGoldProfileService.GetPercentUpgrade(ps.GameConfigInfoService.GetIdleGoldLevel());
        int minutes = AccruedMinutes(ps.IdleGoldProfileService.GetTimeClaim(), now);
        claimLabel = minutes > MaxMinutes ? MaxLabel : ClaimLabel;
        return GetIdleGoldReceive(reward, winBonus, percent, minutes);
    }

    /// <summary>The accrual formula: W x (R x 9) x 2 x (1 + p) x hours, hours capped at six.</summary>
    public static float GetIdleGoldReceive(int reward, float winBonus, float percent, int minutes)
    {
        float hours = minutes > MaxMinutes ? 6f : (float)minutes / MaxMinutes * 6f;
        return winBonus * (reward * 9) * 2f * (1f + percent) * hours;
    }

    /// <summary>
    /// Whole minutes of real time from the claim to now. A device clock set before the claim time
    /// counts as no time passed, so the house never shows a negative amount.
    /// </summary>
    public static int AccruedMinutes(DateTime timeClaimed, DateTime now)
    {
        double minutes = ElapsedTime.Seconds(timeClaimed, now) / 60d;
        return minutes <= 0 ? 0 : minutes >= int.MaxValue ? int.MaxValue : (int)minutes;
    }

    /// <summary>Above 10000 in thousands with at most two decimals and "K" (12345.6 gives 12.35K); else whole gold.</summary>
    public static string FormatAmount(float amount)
    {
        if (amount > 10000f)
        {
            float thousands = MathF.Round(amount / 1000f * 100f, MidpointRounding.ToEven) / 100f;
            return thousands.ToString(CultureInfo.InvariantCulture) + "K";
        }

        return MathF.Round(amount, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
    }
}

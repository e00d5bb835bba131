using Core;
using Profile.Logic;

namespace UI.Scene;

/// <summary>
/// The spinning prize wheel. For now it holds the rules the wheel screen calls: building the pieces
/// with their weight pool, the weighted pick, and the spin result with its one-off overrides; the
/// screen itself (layout, tween, callbacks) joins them later.
/// </summary>
public class PickerWheel
{
    /// <summary>Pieces from this index on are the consumable skills 0, 1 and 2.</summary>
    public const int FirstSkillPiece = 3;

    /// <summary>
    /// One piece per configured reward, in wheel order. A skill piece whose skill needs a later stage
    /// than <paramref name="stageIndex"/> is locked; every unlocked piece adds its weight to
    /// <paramref name="weightPool"/> as many times as the weight says. A gold piece's amount grows
    /// with the player's stage.
    /// </summary>
    public static List<WheelPiece> BuildPieces(ProfileService ps, int stageIndex, List<int> weightPool)
    {
        ArgumentNullException.ThrowIfNull(ps);
        ArgumentNullException.ThrowIfNull(weightPool);
        ProfileService.LuckyWheelService wheel = ps.LuckyService;
        List<int> stageRequireds = ps.ConsumableSkillServices.StageRequireds;
        int stage = ps.GameConfigInfoService.GetStage();
        int count = wheel.GetTotalItem();
        var pieces = new List<WheelPiece>(count);
        for (int i = 0; i < count; i++)
        {
            string? label = wheel.GetItemLabel(i);
            int weight = wheel.GetItemWeight(i);
            int amount = wheel.GetItemAmount(i);

            bool locked = i >= FirstSkillPiece && Vaskel.Helper.SafeGetAtIndex(stageRequireds, i - FirstSkillPiece) > stageIndex;
            if (!locked)
            {
                for (int n = 0; n < weight; n++)
                {
                    weightPool.Add(weight);
                }
            }

            if (label != null && label.Contains("gold", StringComparison.Ordinal))
            {
                float r = ps.Random.NextFloat(wheel.GetMinWeight(i), wheel.GetMaxWeight(i));
                amount = (int)(wheel.GetGoldBase() + (r * stage));
            }

            pieces.Add(new WheelPiece
            {
                Label = label,
                Amount = amount,
                Chance = 100,
                Index = i,
                Weight = locked ? WheelPiece.LockedWeight : weight,
            });
        }

        return pieces;
    }

    /// <summary>
    /// Draws a value from the pool and gives it to the first piece of that weight; a drawn 1 goes to one
    /// of the three skill pieces at random. 0 when no piece matches, and when the pool is empty.
    /// </summary>
    public static int GetRandomPieceIndex(IReadOnlyList<WheelPiece> pieces, IReadOnlyList<int> weightPool, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(weightPool);
        ArgumentNullException.ThrowIfNull(random);
        if (weightPool.Count == 0)
        {
            // Every piece locked or weightless: the first piece rather than an out-of-range draw.
            return 0;
        }

        int w = weightPool[random.NextInt(0, weightPool.Count)];
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Weight == w)
            {
                return w == 1 ? random.NextInt(FirstSkillPiece, FirstSkillPiece + 3) : pieces[i].Index;
            }
        }

        return 0;
    }

    /// <summary>
    /// The piece a spin lands on: the weighted pick, except that a new player's first spin gives the
    /// troop-summon piece and the first spin after losing the seventh stage gives the freeze piece,
    /// each with that skill's stock emptied first so the prize is exactly the piece's amount.
    /// </summary>
    public static int ChooseSpinResult(ProfileService ps, IReadOnlyList<WheelPiece> pieces, IReadOnlyList<int> weightPool)
    {
        ArgumentNullException.ThrowIfNull(ps);
        ProfileService.GameConfigInfo status = ps.GameConfigInfoService;
        int index = GetRandomPieceIndex(pieces, weightPool, ps.Random);
        if (!status.GetFirstSpinStatus())
        {
            status.SetSkillAmount(0, 0);
            status.SetFirstSpinStatus(true);
            index = FirstSkillPiece;
        }

        if (!status.GetSecondSpinStats() && status.GetLostFirstTimeAtStage7Status())
        {
            status.SetSkillAmount(1, 0);
            status.SetSecondSpinStatus(true);
            index = FirstSkillPiece + 1;
        }

        GameManager.PrintLogMessage("Spin result: " + pieces[index].Label);
        return index;
    }
}

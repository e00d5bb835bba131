/*
 * Compares the loaded tutorial and lucky wheel texts with the counts, positions and words expected
 * of them. Run hands the tutorial list and the wheel to two independent checks, which leave the
 * data as it is and report through the callbacks: fault for a broken rule, warn for wheel settings
 * that are allowed but have a side effect. A finding does not end a check, so one pass can report
 * several; only a wheel without exactly six pieces is left early.
 */
using Vaskel;

namespace Data;

/// <summary>
/// Texts the screens read by position or by word: the tutorials' steps and arrows, and the lucky
/// wheel's labels, by which the prize is found.
/// </summary>
internal static class ScreenTextCrossCheck
{
    /// <summary>Steps of each tutorial, in order Stage1, Stage2, Stage3, Stage4, Stage5, Stage7, Stage10, Stage11, Stage30.</summary>
    internal static readonly int[] TutorialSteps = [3, 5, 3, 3, 5, 5, 1, 2, 0];

    /// <summary>
    /// Matched as case-sensitive substrings, so a direction such as "hand-up-left" passes; a null
    /// direction matches none of them and is reported.
    /// </summary>
    private static readonly string[] Arrows = ["up-left", "up-right", "down-left", "down-right", "swipe"];

    internal static void Run(DataSetting d, Action<string, string> fault, Action<string, string> warn)
    {
        CheckTutorial(d.TutorialData.ListTutorials, fault);
        CheckWheel(d.LuckyWheelData, fault, warn);
    }

    private static void CheckTutorial(List<GeneralTutorial> tutorials, Action<string, string> fault)
    {
        if (tutorials.Count != TutorialSteps.Length)
        {
            fault("tutorial", tutorials.Count + " tutorials; one per tutorial stage (" + TutorialSteps.Length + ") is expected");
        }

        // Stops at the shorter of the two lists: a wrong tutorial count is reported above, and the
        // pairs that do exist are still checked.
        for (int i = 0; i < Math.Min(tutorials.Count, TutorialSteps.Length); i++)
        {
            GeneralTutorial t = tutorials[i];
            // Both lists must have exactly the expected length, so for the last tutorial, with 0
            // steps, any message or direction is a fault.
            if (t.Scripts.Count != TutorialSteps[i] || t.Directions.Count != TutorialSteps[i])
            {
                fault("tutorial", "tutorial " + i + " needs " + TutorialSteps[i] + " messages and directions, has " + t.Scripts.Count + " and " + t.Directions.Count);
            }

            foreach (string? direction in t.Directions.Where(x => !Arrows.Any(a => x?.Contains(a, StringComparison.Ordinal) == true)))
            {
                fault("tutorial", "tutorial " + i + ": '" + LogText.Quote(direction) + "' is not an arrow direction");
            }

            if (t.Scripts.Any(string.IsNullOrWhiteSpace))
            {
                fault("tutorial", "tutorial " + i + " has an empty message");
            }
        }

        // An exact match, unlike the substring test above: "swipe-up" counts as an arrow but fails
        // as this third step. The count conditions keep both indexes in range.
        if (tutorials.Count > 0 && tutorials[0].Directions.Count > 2 && tutorials[0].Directions[2] != "swipe")
        {
            fault("tutorial", "the third step of the first tutorial is the swipe");
        }
    }

    private static void CheckWheel(LuckyWheelData wheel, Action<string, string> fault, Action<string, string> warn)
    {
        List<RewardData> r = wheel.RewardDatas;
        if (r.Count != 6)
        {
            return; // said by the piece count check
        }

        for (int i = 0; i < r.Count; i++)
        {
            // Case matters and a null label counts as not gold, so "Gold" on piece 0 is a fault.
            bool saysGold = r[i].Label?.Contains("gold", StringComparison.Ordinal) == true;
            if (i < 2 && !saysGold)
            {
                fault("lucky wheel", "piece " + i + " pays gold: its label must contain 'gold'");
            }
            else if (i >= 2 && saysGold)
            {
                fault("lucky wheel", "piece " + i + " is not a gold piece but its label says gold");
            }
        }

        if (r.Select(x => x.Label).Distinct().Count() != r.Count)
        {
            fault("lucky wheel", "labels must differ: the prize is found by label");
        }

        // Maps each weight to the first piece that has it. With weights 10, 20, 10, 10 at the
        // start, pieces 2 and 3 are both reported against piece 0.
        var seen = new Dictionary<int, int>();
        for (int i = 0; i < r.Count; i++)
        {
            int weight = r[i].Weight;
            if (weight == 1 && i < 3)
            {
                fault("lucky wheel", "weight 1 on piece " + i + " would pay a skill instead");
            }

            // Weight 1 is exempt, so pieces 3 to 5 may share it without a warning.
            if (weight != 1 && seen.TryGetValue(weight, out int first))
            {
                warn("lucky wheel", "piece " + i + " has the weight of piece " + first + " and never comes up");
            }

            seen.TryAdd(weight, i);
        }

        if (wheel.MinWeight.Count < r.Count || wheel.MaxWeight.Count < r.Count)
        {
            warn("lucky wheel", "min-weight or max-weight is shorter than the wheel: the last entry repeats");
        }
    }
}

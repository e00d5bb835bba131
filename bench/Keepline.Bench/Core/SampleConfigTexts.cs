/*
 * Generates 111 configuration texts in a fixed order: 100 stages, ten enemy kinds and one upgrade
 * table. Create calls one builder per text, and each builder derives its values from the index or
 * kind alone, with no random source or shared state. The texts use comments, bare keys and
 * trailing commas, so they need a parser that accepts the relaxed dialect.
 */
using System.Globalization;
using System.Text;

namespace Keepline.Bench.Core;

/// <summary>
/// Stand-in for the shipped configuration set when none is beside the bench: stage, enemy and
/// table texts in the relaxed dialect with the shapes and comment density of real data.
/// Deterministic, so figures compare between runs.
/// </summary>
internal static class SampleConfigTexts
{
    public static List<string> Create()
    {
        var texts = new List<string>();
        for (int stage = 0; stage < 100; stage++)
        {
            texts.Add(Stage(stage));
        }

        string[] enemies = { "sword", "spear", "javelin", "cavalry", "bomber", "assassin", "healer", "lich", "robot", "boss" };
        foreach (string enemy in enemies)
        {
            texts.Add(Unit(enemy));
        }

        texts.Add(Upgrades());
        return texts;
    }

    private static string Stage(int index)
    {
        var sb = new StringBuilder();
        sb.Append("// stage ").Append(index).Append('\n');
        sb.Append("{\n  level: [").Append(index).Append(", ").Append(index + 1).Append("],\n");
        sb.Append("  \"unit-lists\": [\n");
        // Below stage 70 the count cycles through 2, 3, 4, 5, so stage 7 gets 2 + 3 = 5 waves;
        // from 70 on it stays at 3.
        int waves = index >= 70 ? 3 : 2 + (index % 4);
        for (int w = 0; w < waves; w++)
        {
            sb.Append("    { // wave ").Append(w + 1).Append("\n      troops: [\n");
            for (int t = 0; t < 4; t++)
            {
                // Stage 37 shows the pattern: ids end in 2, 3, 4, 0 as the sum wraps at 5, level
                // is 1 + 3 = 4, counts run from 3 to 6 and delays from 0.5 to 1.25.
                sb.Append("        { id: enemy_sword_").Append((index + t) % 5)
                  .Append(", level: ").Append(1 + (index / 10))
                  .Append(", count: ").Append(3 + t)
                  .Append(", delay: ").Append(F(0.5 + (t * 0.25)))
                  .Append(", alternatives: [enemy_spear_").Append(t).Append(", enemy_javelin_").Append(t).Append("] },\n");
            }

            // The comma after the closing brace is written for the last wave too, which strict
            // JSON would reject.
            sb.Append("      ],\n      \"wave-delay\": ").Append(F(2.5 + w)).Append("\n    },\n");
        }

        sb.Append("  ],\n  experience: ").Append(40 + (index * 12)).Append(",\n  \"gem-reward\": ").Append(index % 3).Append("\n}\n");
        return sb.ToString();
    }

    private static string Unit(string kind)
    {
        var sb = new StringBuilder();
        sb.Append("/* enemy kind: ").Append(kind).Append(" */\n{\n  id: \"enemy_").Append(kind).Append("\",\n");
        sb.Append("  title: \"The ").Append(kind).Append(" of the northern hills\",\n  skin: ").Append(kind).Append("_skin_a,\n");
        foreach (string list in new[] { "hp", "damage", "speed", "gold", "experience" })
        {
            sb.Append("  ").Append(list).Append(": [");
            for (int level = 0; level < 60; level++)
            {
                // Runs from 10 at level 0 to 231.25 at level 59, the same for all five lists. Here
                // the last value gets no comma, unlike the troop and wave lists.
                sb.Append(F(10 + (level * 3.75))).Append(level < 59 ? ", " : string.Empty);
            }

            sb.Append("],\n");
        }

        sb.Append("  \"is-boss\": ").Append(kind == "boss" ? "true" : "false").Append(",\n  \"range-attack\": 1.25\n}\n");
        return sb.ToString();
    }

    private static string Upgrades()
    {
        var sb = new StringBuilder("{\n  // castle upgrades, one row per level\n  levels: [\n");
        for (int level = 0; level < 100; level++)
        {
            // Integer division makes archer and tower rise in steps: level 49 gives archer 4 and
            // tower 1, while cost grows by 45 on each row.
            sb.Append("    { cost: ").Append(100 + (level * 45)).Append(", hp: ").Append(1000 + (level * 120))
              .Append(", archer: ").Append(level / 10).Append(", tower: ").Append(level / 25).Append(", note: \"level ").Append(level).Append("\" },\n");
        }

        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point. Under a culture with a decimal comma, 13.75
    /// would come out as 13,75 and read as two list elements.
    /// </summary>
    private static string F(double d) => d.ToString(CultureInfo.InvariantCulture);
}

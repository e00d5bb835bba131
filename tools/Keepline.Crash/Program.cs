using Keepline.Crash;

// Kill-during-save and kill-during-recovery runs:
//   dotnet run --project tools/Keepline.Crash -- kills [N=1000] [LANES=8] [SEED=1]
// prints the kills and the profiles lost (must be 0) for each run. "save DIR" and "recover DIR SEED"
// are the children it starts and kills.
//   dotnet run --project tools/Keepline.Crash -- fuzz [N=1000000] [SEED=1]
// feeds N seeded mutations of the shipped texts to the reader and counts the outcomes (no crash allowed).
if (args.Length >= 2 && args[0] == "save")
{
    ProfileChild.SaveLoop(args[1]);
    return 0;
}

if (args.Length >= 3 && args[0] == "recover")
{
    ProfileChild.RecoverLoop(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
    return 0;
}

if (args.Length >= 1 && args[0] == "kills")
{
    int kills = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000;
    int lanes = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 8;
    int seed = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 1;
    string self = typeof(KillRun).Assembly.Location;
    int lost = 0;
    foreach (string mode in new[] { "save", "recover" })
    {
        KillRun.Result result = KillRun.Run(mode, kills, lanes, seed, self);
        Console.WriteLine("kill during " + mode + ": " + result.Kills + " kills, " + result.Lost + " lost");
        foreach (string loss in result.Losses)
        {
            Console.WriteLine("  " + loss);
        }

        lost += result.Lost;
    }

    return lost == 0 ? 0 : 1;
}

if (args.Length >= 1 && args[0] == "fuzz")
{
    int inputs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1_000_000;
    int seed = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1;
    var crashes = new List<string>();
    var watch = System.Diagnostics.Stopwatch.StartNew();
    Dictionary<string, int> outcomes = ReaderFuzz.Run(inputs, seed, crashes);
    Console.WriteLine("reader fuzz: " + inputs + " inputs in " + watch.Elapsed.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s: "
        + string.Join(", ", outcomes.OrderByDescending(o => o.Value).Select(o => o.Key + " " + o.Value)));
    foreach (string crash in crashes.Take(20))
    {
        Console.WriteLine("  " + crash);
    }

    return crashes.Count == 0 ? 0 : 1;
}

Console.Error.WriteLine("usage: Keepline.Crash kills [N] [LANES] [SEED] | fuzz [N] [SEED] | save DIR | recover DIR SEED");
return 2;

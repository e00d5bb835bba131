/*
 * Checks a folder of configuration texts by running the real loading steps on one DataSetting and
 * printing a report. Run reads the manifest, runs the Steps table, cross-checks the result, then
 * prints a Summary line per field followed by warnings, errors and a verdict. Two collections
 * carry the outcome: errors, which alone decides the verdict, and failedFields, which says which
 * fields belong to a step that threw. An entry in failedFields holds back the cross-checks and the
 * curve, since both need every step to have run through.
 */
using Data;
using Engine.Platform;

namespace Game.Desktop;

/// <summary>
/// --check-config [FOLDER] [--curve]: loads the configuration texts the way the game does and tells a designer
/// what loaded and what did not. Every loading step runs even when an earlier one fails, so one run
/// shows every broken text; once all load, the cross-checks say whether they can be played together.
/// Warnings (the economy or layout looks off) are printed but do not fail the check. With --curve, the
/// difficulty and economy curve follows. Exit code 0 only when everything loaded and fits.
/// </summary>
public static class ConfigCheck
{
    /// <summary>
    /// Each row ties a step to the manifest fields it reads; Run uses the fields to name the files
    /// in an error and to mark them as failed. Rows run from top to bottom, and the "game stops
    /// loading at" note names the first failed row, so that note is true only while this order
    /// matches the game's own loading order. A new step needs a row here or it goes unchecked.
    /// </summary>
    private static readonly (string Step, string[] Fields, Action<DataSetting> Run)[] Steps =
    [
        ("InitCastleUpgrade", ["_castleUpgrade"], d => d.InitCastleUpgrade()),
        ("InitEnemySetting", ["_enemies"], d => d.InitEnemySetting()),
        ("InitGuardianSetting", ["_guardians"], d => d.InitGuardianSetting()),
        ("InitSoldierSetting", ["_customeSoldierAsset", "_soldiers", "_specialSoldiers"], d => d.InitSoldierSetting()),
        ("InitStageSetting", ["_stages"], d => d.InitStageSetting()),
        ("InitSkillUpgradeSetting", ["_skillUpgrade"], d => d.InitSkillUpgradeSetting()),
        ("InitTreeUpgradeSetting", ["_soldierTree"], d => d.InitTreeUpgradeSetting()),
        ("InitTutorialSetting", ["_tutorial"], d => d.InitTutorialSetting()),
        ("InitLuckyWheelSetting", ["_luckyWheel"], d => d.InitLuckyWheelSetting()),
        ("InitIdleGoldSetting", ["_idleGoldData"], d => d.InitIdleGoldSetting()),
        ("InitCSkillSetting", ["_consumableSkill"], d => d.InitCSkillSetting()),
        ("InitUpgradeDamageSetting", ["_upgradeDamage"], d => d.InitUpgradeDamageSetting()),
        ("InitGameConfigSetting", ["_gameConfig"], d => d.InitGameConfigSetting()),
    ];

    public static int Run(string? folder) => Run(folder, false);

    public static int Run(string? folder, bool curve)
    {
        // A relative folder is resolved against the current directory, so the report shows exactly
        // which folder was read.
        string path = Path.GetFullPath(folder ?? CatalogueLoader.DefaultFolder);
        Console.WriteLine("Configuration: " + path);

        CatalogueManifest manifest;
        DataSetting dataSetting;
        // Without a manifest there are no fields to report on, so a failure here ends the check at
        // once, unlike a failing step below.
        try
        {
            manifest = CatalogueManifest.Read(path);
            dataSetting = CatalogueLoader.Load(manifest);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.WriteLine("error: " + ConfigErrorText.Describe(e));
            Console.WriteLine("FAILED: the catalogue could not be read");
            return 1;
        }

        var errors = new List<string>();
        // Maps a field to the name of the step that threw while reading it. A step that only logs
        // an error adds nothing here.
        var failedFields = new Dictionary<string, string>(StringComparer.Ordinal);
        // Loading steps can report a bad text by logging it instead of throwing. Such a line makes
        // the check fail, but the step counts as completed, so the cross-checks still run.
        void OnLog(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(line);
            }
        }

        // Console output is off while the steps run, because the collected errors are printed
        // later with their own prefix and would otherwise appear twice. The old value is put back
        // in the finally block.
        bool wasWritingToConsole = Debug.WriteToConsole;
        Debug.WriteToConsole = false;
        Debug.MessageLogged += OnLog;
        try
        {
            foreach ((string step, string[] fields, Action<DataSetting> run) in Steps)
            {
                // The try sits inside the loop so that a throwing step ends only itself and the
                // next row still runs.
                try
                {
                    run(dataSetting);
                }
                catch (Exception e)
                {
                    string fileNames = string.Join(", ", fields.SelectMany(f => dataSetting.GetTexts(f)).Select(t => t.name));
                    errors.Add(step + " stopped (" + fileNames + "): " + ConfigErrorText.Describe(e));
                    // A step with several fields fails as a whole: if InitSoldierSetting throws,
                    // all three of its fields are marked, even if the fault lies in one text.
                    foreach (string field in fields)
                    {
                        failedFields[field] = step;
                    }
                }
            }
        }
        finally
        {
            // From here on logged errors are no longer collected; the cross-checks report through
            // their returned list and the warnings list instead.
            Debug.MessageLogged -= OnLog;
            Debug.WriteToConsole = wasWritingToConsole;
        }

        // Texts that each read may still not play together (an id no text defines, a list too short).
        var warnings = new List<string>();
        List<string> crossFaults;
        try
        {
            // The cross-checks compare texts with each other, so they run only when no step threw;
            // otherwise the list stays empty and a note further down says why.
            crossFaults = failedFields.Count == 0 ? ConfigCrossCheck.Run(dataSetting, warnings) : [];
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A throw becomes one more fault, so the report below is still printed, with any
            // warnings added before it.
            crossFaults = ["the cross-checks stopped on a value they cannot handle (" + ConfigErrorText.Describe(e) + ")"];
        }
        foreach (string fault in crossFaults)
        {
            errors.Add("cannot be played: " + fault);
        }

        foreach ((string field, _) in DataSetting.TextFields)
        {
            Console.WriteLine(Summary(field, manifest[field], dataSetting, failedFields));
        }

        foreach (string warning in warnings)
        {
            Console.WriteLine("warning: " + warning);
        }

        foreach (string error in errors)
        {
            Console.WriteLine("error: " + error);
        }

        // Searches in table order, not in the order of the dictionary: if InitStageSetting and
        // InitGameConfigSetting both threw, InitStageSetting is named. Null means that no step
        // threw.
        string? firstStop = Steps.Select(s => s.Step).FirstOrDefault(step => failedFields.ContainsValue(step));
        if (firstStop is not null)
        {
            Console.WriteLine("note: the game stops loading at " + firstStop + "; the steps after it are checked here but would not run");
        }

        if (failedFields.Count > 0)
        {
            Console.WriteLine("note: the cross-checks (ids, list lengths, ranges) run once every text loads");
        }

        // The curve needs loaded data, not a passing check: it is also printed when cross-checks
        // or logged errors have already failed the run.
        if (curve && failedFields.Count == 0)
        {
            Console.WriteLine();
            ConfigCurve.Write(dataSetting, Console.Out);
            Console.WriteLine();
        }

        // Gives nothing for 0 warnings, " (1 warning)" for 1 and " (3 warnings)" for 3.
        string warned = warnings.Count == 0 ? string.Empty : " (" + warnings.Count + " warning" + (warnings.Count == 1 ? string.Empty : "s") + ")";
        Console.WriteLine(errors.Count == 0 ? "OK: every text loaded and the texts fit together" + warned : "FAILED: " + errors.Count + " error(s)" + warned);
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Builds one report line: field, loaded count, detail and sources. The field must have a case
    /// in the switch, or it shows as 0 loaded with no detail.
    /// </summary>
    private static string Summary(string field, CatalogueEntry entry, DataSetting d, Dictionary<string, string> failed)
    {
        int texts = entry.Files.Count;
        string sources = string.Join(' ', entry.Sources);
        // Returns before the switch, which reads objects a stopped step may not have filled.
        // Guardians are the exception: if some were built before the step threw, they are counted
        // below and the detail says the skills were not read.
        if (failed.TryGetValue(field, out string? step) && !PartlyLoaded(field, d))
        {
            return field.PadRight(22) + ("0 of " + texts + " loaded").PadRight(20) + "NOT LOADED: " + step + " stopped  [" + sources + "]";
        }

        // The first count covers every broken text of the field, the second only those replaced by
        // a built-in one.
        int broken = d.BrokenTexts.Count(b => b.Field == field);
        int standIns = d.BrokenTexts.Count(b => b.Field == field && b.StandIn);
        (int loaded, string detail) = field switch
        {
            "_enemies" => (d.Enemies.Count, d.Enemies.Count + " enemy kinds"),
            "_guardians" => (d.GuardianDatas.Count, d.GuardianDatas.Count + " guardians, "
                + (failed.ContainsKey(field) ? "mage and viking skills NOT read" : "mage and viking skills read")),
            "_soldiers" => (d.Soldiers.Count, d.Soldiers.Count + " soldier kinds"),
            "_specialSoldiers" => (d.SpecialSoldiers.Count, d.SpecialSoldiers.Count + " special soldiers"),
            "_stages" => (d.Stages.Count, d.Stages.Count + " stages, " + d.Stages.Sum(s => s.WaveData.Count) + " waves"),
            "_castleUpgrade" => (1, d.CastleUpgrade.WallUpgrade.Cost.Count + " wall, "
                + d.CastleUpgrade.ArcherUpgrade.Cost.Count + " archer, "
                + d.CastleUpgrade.TowerUpgrade.Cost.Count + " tower, "
                + d.CastleUpgrade.CatapultUpgrade.Cost.Count + " catapult levels"),
            "_customeSoldierAsset" => (1, "custom soldier"),
            "_skillUpgrade" => (1, d.SkillData.SkillUpgrade.SkillUpgradeExperience.Count + " skills, "
                + d.SkillData.BaseArmyUpgrades[0].BaseAndArmyExperience.Count + " base, "
                + d.SkillData.BaseArmyUpgrades[1].BaseAndArmyExperience.Count + " army, "
                + d.SkillData.CSkillUpgrade.GeneralUpgradeCSkills.Count + " C-skills"),
            "_soldierTree" => (1, d.SoldierTree.ListOfRows.Count + " rows, " + d.SoldierTree.ListOfRows.Sum(r => r.Ids.Count) + " cells"),
            "_tutorial" => (1, d.TutorialData.ListTutorials.Count + " tutorial stages"),
            "_luckyWheel" => (1, d.LuckyWheelData.RewardDatas.Count + " wheel slices"),
            "_idleGoldData" => (1, d.IdleGoldData.GemCosts.Count + " idle-gold levels"),
            "_consumableSkill" => (1, d.ConsumableSkillData.Amounts.Count + " consumable skills"),
            "_upgradeDamage" => (1, d.UpgradeDamage.UpgradeDamages["tower"].Count + " tower and "
                + d.UpgradeDamage.UpgradeDamages["catapult"].Count + " catapult damage tables"),
            "_gameConfig" => (1, "game config, " + d.GameConfig.PlayerConfig.RequiredExperiences.Count + " player levels"),
            _ => (0, string.Empty),
        };

        string note = broken == 0 ? string.Empty : " (" + broken + " broken, " + standIns + " built-in in their place)";
        // Built-in replacements sit in the loaded lists, so they are subtracted: 9 entries with 1
        // replacement out of 10 texts gives "8 of 10 loaded". Fields counted as a single object
        // give "0 of 1" when replaced. PadRight lines up the columns and never cuts a longer text.
        return field.PadRight(22) + ((loaded - standIns) + " of " + texts + " loaded").PadRight(20) + detail + note + "  [" + sources + "]";
    }

    // The guardian texts load before the mage and viking skills are read, so a failed step can still
    // have built some of them.
    private static bool PartlyLoaded(string field, DataSetting d) => field == "_guardians" && d.GuardianDatas.Count > 0;
}

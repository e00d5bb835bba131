using Data;

/// <summary>
/// What start-up says when the configuration texts beside the executable cannot be used and the game
/// starts with the copy built into it instead: one error line naming the text (when one text is to
/// blame), where it was read from and why.
/// </summary>
public static class ConfigurationFallback
{
    public const string BuiltInNote = "the game starts with its built-in configuration";

    /// <param name="location">Folder the texts were read from.</param>
    /// <param name="error">Why reading the folder, or the catalogue's Init, failed.</param>
    /// <param name="stopped">The catalogue whose Init stopped; null when the folder could not be read.</param>
    public static string Describe(string location, Exception error, DataSetting? stopped)
    {
        ArgumentNullException.ThrowIfNull(error);
        string? file = stopped is null ? null : StoppedAt(stopped);
        return "Configuration error in " + location + (file is null ? string.Empty : " (" + file + ")")
            + ": " + Reason(error) + "; " + BuiltInNote;
    }

    // A record's own lookup names just the key; the registry of local ids says a whole sentence.
    private static string Reason(Exception e) =>
        e is KeyNotFoundException && !e.Message.Contains(' ', StringComparison.Ordinal) ? "missing key " + e.Message : e.Message;

    /// <summary>
    /// The texts of the first record an interrupted Init did not build: Init builds its unguarded records
    /// in a fixed order and stops at the first that fails, so that one is the text to blame.
    /// </summary>
    internal static string? StoppedAt(DataSetting d)
    {
        (object? Record, string Field, int Index)[] unguarded =
        [
            (d.CastleUpgrade, "_castleUpgrade", 0),
            (d.MageSkill, "_guardians", 1),
            (d.VikingSkill, "_guardians", 2),
            (d.CustomSoldierData, "_customeSoldierAsset", 0),
            (d.SkillData, "_skillUpgrade", 0),
            (d.SoldierTree, "_soldierTree", 0),
            (d.TutorialData, "_tutorial", 0),
            (d.LuckyWheelData, "_luckyWheel", 0),
            (d.IdleGoldData, "_idleGoldData", 0),
            (d.ConsumableSkillData, "_consumableSkill", 0),
            (d.UpgradeDamage, "_upgradeDamage", 0),
            (d.GameConfig, "_gameConfig", 0),
        ];

        foreach ((object? record, string field, int index) in unguarded)
        {
            if (record is null)
            {
                IReadOnlyList<Engine.Scenes.TextAsset> texts = d.GetTexts(field);
                return index < texts.Count ? texts[index].name : field;
            }
        }

        return null;
    }
}

using Engine.Animation;

/// <summary>Puts a configured skin on a spawned unit's figure; a skin the figure lacks is logged and skipped.</summary>
public static class FigureSkin
{
    /// <summary>
    /// Rebuilds <paramref name="figure"/> from its data with <paramref name="skin"/> and returns the slots
    /// to the set-up pose. A skin the figure does not have keeps the default look, so a unit is never
    /// left half set up (its counts already taken) because of missing art.
    /// </summary>
    public static void Apply(SkeletonAnimation figure, string? skin)
    {
        string name = skin ?? string.Empty;
        SkeletonDataAsset? data = figure.skeletonDataAsset;
        if (name.Length > 0 && data is not null && data.GetSkeletonData().FindSkin(name) is null)
        {
            GameManager.PrintErrorMessage("Skin " + name + " not found on " + data.name);
            name = string.Empty;
        }

        figure.initialSkinName = name;
        figure.Initialize(true);
        figure.Skeleton?.SetSkin(name.Length > 0 ? name : null);
        figure.Skeleton?.SetSlotsToSetupPose();
    }
}

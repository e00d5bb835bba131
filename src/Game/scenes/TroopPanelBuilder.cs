using Engine.Scenes;

/// <summary>Builds the troop panel of the battle screen: the send buttons, the stamina counter and bar.</summary>
public static class TroopPanelBuilder
{
    /// <summary>Builds the panel under <paramref name="battleScreenRoot"/> and returns its component.</summary>
    public static Stamina Build(Transform battleScreenRoot)
    {
        var panel = new GameObject("TroopPanel");
        panel.transform.SetParent(battleScreenRoot, false);
        return panel.AddComponent<Stamina>();
    }
}

namespace UI.Scene;

/// <summary>Finds the in-battle pop-up templates (boss, guardian) by name.</summary>
public static class PopUpManager
{
    public enum PopUpName
    {
        Boss = 0,
        Guardian = 1,
    }

    /// <summary>The first pop-up of that name in the asset registry's list, or null (logged).</summary>
    public static PopUp? GetPopUp(PopUpName name)
    {
        PopUpAsset? asset = PrefabManager.Instance?.PopUpAsset as PopUpAsset;
        if (asset is not null)
        {
            foreach (PopUp popUp in asset.PopUps)
            {
                if (popUp.PopUpName == name)
                {
                    return popUp;
                }
            }
        }

        GameManager.PrintLogMessage("popup " + name + " not found!");
        return null;
    }
}

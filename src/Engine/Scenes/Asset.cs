namespace Engine.Scenes;

/// <summary>
/// A data object that lives outside any scene (the configuration catalogue is one). It survives
/// scene loads and is destroyed only explicitly through <see cref="DestroyAsset"/>.
/// </summary>
public abstract class Asset : EngineObject
{
    public static void DestroyAsset(Asset asset) => asset.MarkDestroyed();
}

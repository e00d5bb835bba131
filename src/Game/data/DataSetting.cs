using Engine.Scenes;

namespace Data;

/// <summary>The configuration catalogue. Filled in by the catalogue loader.</summary>
public class DataSetting : Asset
{
}

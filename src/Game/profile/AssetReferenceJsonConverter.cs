using Newtonsoft.Json;

/// <summary>
/// Engine assets are scene data, not player progress: a reference to one is stored as null and
/// reads back as null.
/// </summary>
public sealed class AssetReferenceJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(Engine.Scenes.Asset).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        reader.Skip();
        return null;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteNull();
}

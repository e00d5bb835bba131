/*
 * Converts Vector3 to and from a JSON object through Newtonsoft.Json, with Component reading each
 * member leniently.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>Writes a scale vector as {"x", "y", "z"} and reads it back (missing members read 0).</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(value.X);
        writer.WritePropertyName("y");
        writer.WriteValue(value.Y);
        writer.WritePropertyName("z");
        writer.WriteValue(value.Z);
        writer.WriteEndObject();
    }

    public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // A struct cannot be null, so JSON null becomes the zero vector. It must be caught before
        // JObject.Load, which throws on anything but an object.
        if (reader.TokenType == JsonToken.Null)
        {
            return Vector3.Zero;
        }

        JObject obj = JObject.Load(reader);
        return new Vector3(Component(obj, "x"), Component(obj, "y"), Component(obj, "z"));
    }

    private static float Component(JObject obj, string name)
    {
        // Ignoring case lets "X" be read as well as the "x" written above; an explicit null member
        // counts as 0.
        JToken? token = obj.GetValue(name, StringComparison.OrdinalIgnoreCase);
        return token is null || token.Type == JTokenType.Null ? 0f : token.Value<float>();
    }
}

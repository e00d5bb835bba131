using Newtonsoft.Json;

namespace Vaskel;

/// <summary>Reads and writes plain records (the profile document) as standard JSON.</summary>
public class JsonService
{
    public string ToJson(object obj, bool isPrettyPrint, bool ignoreNull)
    {
        Formatting formatting = isPrettyPrint ? Formatting.Indented : Formatting.None;
        JsonSerializerSettings? settings = ignoreNull
            ? new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore }
            : null;
        return JsonConvert.SerializeObject(obj, formatting, settings);
    }

    /// <summary>
    /// Deserialises <paramref name="str"/>. Problems the serialiser reports through its error event
    /// are collected so the whole text is read, then raised as one argument error; anything the
    /// serialiser throws on its own reaches the caller unchanged. The first problem is the inner error.
    /// </summary>
    public T? ToObject<T>(string str)
    {
        Exception? error = null;
        var settings = new JsonSerializerSettings
        {
            Error = (_, args) =>
            {
                // Keep the first problem: later ones are usually its consequences.
                error ??= args.ErrorContext.Error;
                args.ErrorContext.Handled = true;
            },
        };

        T? result = JsonConvert.DeserializeObject<T>(str, settings);
        if (error is not null)
        {
            throw new ArgumentException("Invalid JSON, error: " + error.Message, error);
        }

        return result;
    }
}

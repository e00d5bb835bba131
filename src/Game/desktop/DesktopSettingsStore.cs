using Vaskel;
using System.Text;
using Newtonsoft.Json;

/// <summary>
/// Reads and writes settings.json. A save writes settings.json.tmp, flushes it to disk and moves
/// it over the old file, so a crash mid-save leaves the old settings or the new, never half of
/// either. A missing or damaged file gives the defaults, with one log line saying why.
/// </summary>
public static class DesktopSettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>Far more than any settings file; a bigger one is not read.</summary>
    private const long MaxBytes = 256 * 1024;

    private static readonly JsonSerializerSettings Json = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Formatting = Formatting.Indented,
    };

    private static bool _saveFailureLogged;

    /// <summary>The settings in <paramref name="folder"/>, or the defaults (logged) when the file is missing or damaged.</summary>
    public static DesktopSettings Load(string folder, Action<string>? log = null)
    {
        log ??= Engine.Platform.Debug.Log;
        string path = Path.Combine(folder, FileName);
        DesktopSettings settings;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                log(FileName + " not found; using the default settings");
                return Defaults();
            }

            if (info.Length > MaxBytes)
            {
                throw new InvalidDataException("the file is " + info.Length + " bytes");
            }

            string text = File.ReadAllText(path, Encoding.UTF8);
            settings = JsonConvert.DeserializeObject<DesktopSettings>(text, Json) ?? throw new InvalidDataException("the file is empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or ArgumentException)
        {
            log(FileName + " cannot be read (" + LogText.Quote(e.Message) + "); using the default settings");
            return Defaults();
        }

        settings.Normalise();
        KeyBindings.Sanitise(settings);
        return settings;
    }

    /// <summary>Writes the settings atomically; false (logged once per run) when the folder refuses.</summary>
    public static bool Save(DesktopSettings settings, string folder)
    {
        string path = Path.Combine(folder, FileName);
        string temp = path + ".tmp";
        try
        {
            string text = JsonConvert.SerializeObject(settings, Json);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                byte[] bytes = Encoding.UTF8.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }

            File.Move(temp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailureLogged)
            {
                _saveFailureLogged = true;
                Engine.Platform.Debug.LogWarning(FileName + " cannot be saved: " + e.Message);
            }

            return false;
        }
    }

    /// <summary>Saves <see cref="DesktopSettings.Current"/> into the data folder.</summary>
    public static bool SaveCurrent() => Save(DesktopSettings.Current, Engine.Platform.Application.persistentDataPath);

    internal static void ResetForTests() => _saveFailureLogged = false;

    private static DesktopSettings Defaults()
    {
        var settings = new DesktopSettings();
        KeyBindings.Sanitise(settings);
        return settings;
    }
}

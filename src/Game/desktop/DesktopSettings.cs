using Newtonsoft.Json;

/// <summary>
/// The desktop player's settings, kept in settings.json in the data folder (beside the profile,
/// which keeps the music, sound and third switches as they are). Every value is read through
/// <see cref="Normalise"/>, so a hand-edited file can never put one out of range.
/// </summary>
public sealed class DesktopSettings
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;

    /// <summary>The window sizes the settings offer.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    private static DesktopSettings? _current;

    /// <summary>The settings in use: loaded from the data folder on first use.</summary>
    public static DesktopSettings Current
    {
        get => _current ??= LoadOrDefaults();
        set => _current = value;
    }

    /// <summary>Counts every change, so views redraw only when something changed.</summary>
    [JsonIgnore]
    public int Version { get; private set; }

    [JsonProperty("musicVolume")]
    public float MusicVolume { get; set; } = 0.8f;

    [JsonProperty("effectsVolume")]
    public float EffectsVolume { get; set; } = 1f;

    [JsonProperty("fullscreen")]
    public bool Fullscreen { get; set; }

    [JsonProperty("windowWidth")]
    public int WindowWidth { get; set; } = DefaultWindowWidth;

    [JsonProperty("windowHeight")]
    public int WindowHeight { get; set; } = DefaultWindowHeight;

    /// <summary>Window position; <see cref="int.MinValue"/> until the window has been closed once.</summary>
    [JsonProperty("windowX")]
    public int WindowX { get; set; } = int.MinValue;

    [JsonProperty("windowY")]
    public int WindowY { get; set; } = int.MinValue;

    [JsonProperty("monitor")]
    public int Monitor { get; set; }

    [JsonProperty("healthBars")]
    [JsonConverter(typeof(Newtonsoft.Json.Converters.StringEnumConverter))]
    public HealthBarMode HealthBars { get; set; } = HealthBarMode.WhenDamaged;

    [JsonProperty("damageNumbers")]
    public bool DamageNumbers { get; set; } = true;

    [JsonProperty("colourBlindCues")]
    public bool ColourBlindCues { get; set; }

    [JsonProperty("pauseOnFocusLoss")]
    public bool PauseOnFocusLoss { get; set; } = true;

    [JsonProperty("reduceShakeAndFlashes")]
    public bool ReduceShakeAndFlashes { get; set; }

    /// <summary>Battle speed: 1, 2 or 3.</summary>
    [JsonProperty("gameSpeed")]
    public int GameSpeed { get; set; } = 1;

    /// <summary>Action name to key name; actions left out keep their default key.</summary>
    [JsonProperty("keys")]
    public Dictionary<string, string> Keys { get; set; } = new();

    /// <summary>Call after changing a value: bumps <see cref="Version"/>.</summary>
    public void Changed() => Version++;

    /// <summary>Brings every value into its range; the keys are checked by <see cref="KeyBindings"/>.</summary>
    public void Normalise()
    {
        MusicVolume = Unit(MusicVolume, 0.8f);
        EffectsVolume = Unit(EffectsVolume, 1f);
        if (WindowWidth < 480 || WindowWidth > 16384 || WindowHeight < 270 || WindowHeight > 16384)
        {
            WindowWidth = DefaultWindowWidth;
            WindowHeight = DefaultWindowHeight;
        }

        if (!Enum.IsDefined(HealthBars))
        {
            HealthBars = HealthBarMode.WhenDamaged;
        }

        GameSpeed = Math.Clamp(GameSpeed, 1, 3);
        Monitor = Math.Max(0, Monitor);
        Keys ??= new Dictionary<string, string>();
    }

    private static DesktopSettings LoadOrDefaults()
    {
        try
        {
            return DesktopSettingsStore.Load(Engine.Platform.Application.persistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // No usable data folder: play with the defaults (the game reports the folder itself).
            return new DesktopSettings();
        }
    }

    /// <summary>Back to nothing loaded; tests only.</summary>
    internal static void ResetForTests() => _current = null;

    private static float Unit(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;
}

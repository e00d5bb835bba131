using Data;
using Engine.Scenes;
using Profile.Logic;
using Vaskel;

namespace Core;

/// <summary>
/// Process-wide registry of the configuration catalogue, the profile service and the JSON service.
/// The first registration wins; nothing is ever unregistered by the game.
/// </summary>
public static class G
{
    private const string NotRegistered = "Service is not registered";

    private static DataSetting? _dataSetting;
    private static ProfileService? _profileService;
    private static JsonService? _jsonService;

    /// <summary>The catalogue; one that the engine has destroyed counts as not registered.</summary>
    public static DataSetting DataSetting =>
        EngineObject.IsAlive(_dataSetting) ? _dataSetting! : throw new InvalidOperationException(NotRegistered);

    /// <summary>A live catalogue is registered (asking <see cref="DataSetting"/> would not raise).</summary>
    internal static bool HasDataSetting => EngineObject.IsAlive(_dataSetting);

    /// <summary>A profile service is registered (asking <see cref="ProfileService"/> would not raise).</summary>
    internal static bool HasProfileService => _profileService is not null;

    public static ProfileService ProfileService =>
        _profileService ?? throw new InvalidOperationException(NotRegistered);

    /// <summary>The profile service, or null before start-up has registered it (for views that may outlive it).</summary>
    internal static ProfileService? ProfileServiceIfRegistered => _profileService;

    public static JsonService JsonService =>
        _jsonService ?? throw new InvalidOperationException(NotRegistered);

    public static void RegisterDataSetting(DataSetting dataSetting)
    {
        ArgumentNullException.ThrowIfNull(dataSetting);
        if (!EngineObject.IsAlive(_dataSetting))
        {
            _dataSetting = dataSetting;
        }
    }

    /// <summary>
    /// Takes back a catalogue that registered itself but cannot be played, so that start-up can register
    /// the built-in copy in its place. Only ever before anything has read it.
    /// </summary>
    internal static void WithdrawDataSetting(DataSetting dataSetting)
    {
        if (ReferenceEquals(_dataSetting, dataSetting))
        {
            _dataSetting = null;
        }
    }

    public static void RegisterProfileService(ProfileService profileService)
    {
        ArgumentNullException.ThrowIfNull(profileService);
        _profileService ??= profileService;
    }

    public static void RegisterJsonService(JsonService jsonService)
    {
        ArgumentNullException.ThrowIfNull(jsonService);
        _jsonService ??= jsonService;
    }

    /// <summary>Empties the registry so each test starts from a fresh process state. Tests only.</summary>
    internal static void ResetForTests()
    {
        _dataSetting = null;
        _profileService = null;
        _jsonService = null;
    }
}

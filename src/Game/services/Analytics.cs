using System.Globalization;
using System.Text;
using Engine.Platform;
using Newtonsoft.Json;

/// <summary>
/// The analytics events, kept on this machine: each event is appended as one JSON line to
/// analytics.jsonl in the data folder, <c>{"time": "2026-12-24T15:04:05.123Z", "name": "level_win_0", "parameters": {}}</c>.
/// Nothing is sent anywhere. The dependency check succeeds at once.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Standard name of the currency parameter of a revenue event.</summary>
    public const string ParameterCurrency = "currency";

    /// <summary>Standard name of the value parameter of a revenue event.</summary>
    public const string ParameterValue = "value";

    private static readonly object _gate = new();
    private static bool _initialized;
    private static bool _writeFailed;

    /// <summary>The clock events are stamped with (UTC); tests pin it.</summary>
    internal static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>Folder of the event file; the data folder when null (tests point it elsewhere).</summary>
    internal static string? Folder { get; set; }

    /// <summary>Whether the default instance has been taken since start-up.</summary>
    public static bool IsInitialized => _initialized;

    public static string FilePath => Path.Combine(Folder ?? Application.persistentDataPath, FileName);

    /// <summary>Checks what analytics needs; here there is nothing to fetch, so it reports success at once.</summary>
    public static Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    /// <summary>Takes the default instance, which starts analytics (idempotent).</summary>
    public static void InitializeDefaultInstance() => _initialized = true;

    /// <summary>An event with no parameters.</summary>
    public static void LogEvent(string name) => Append(name, ReadOnlySpan<AnalyticsParameter>.Empty);

    /// <summary>An event with one number parameter.</summary>
    public static void LogEvent(string name, string parameterName, double value)
    {
        Span<AnalyticsParameter> one = [new AnalyticsParameter(parameterName, value)];
        Append(name, one);
    }

    /// <summary>An event with a list of named parameters.</summary>
    public static void LogEvent(string name, params AnalyticsParameter[] parameters) => Append(name, parameters);

    /// <summary>Event of a rewarded advertisement's revenue.</summary>
    public const string AdPaidReward = "ad_paid_reward";

    /// <summary>Event of an interstitial advertisement's revenue.</summary>
    public const string AdPaidInterstitial = "ad_paid_interstitial";

    /// <summary>
    /// A revenue event: the currency code and the value in currency units (the micro-units divided
    /// by 1 000 000), under the standard currency and value parameter names.
    /// </summary>
    public static void LogPaidEvent(string eventName, string currencyCode, long valueMicros) =>
        LogEvent(eventName, new AnalyticsParameter(ParameterCurrency, currencyCode), new AnalyticsParameter(ParameterValue, valueMicros / 1_000_000d));

    /// <summary>The JSON line of one event (no line break).</summary>
    public static string FormatLine(DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var sb = new StringBuilder(96);
        sb.Append("{\"time\": ").Append(JsonConvert.ToString(utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)));
        sb.Append(", \"name\": ").Append(JsonConvert.ToString(name));
        sb.Append(", \"parameters\": {");
        for (int i = 0; i < parameters.Length; i++)
        {
            AnalyticsParameter p = parameters[i];
            if (i > 0)
            {
                sb.Append(", ");
            }

            sb.Append(JsonConvert.ToString(p.Name)).Append(": ");
            if (p.IsString)
            {
                sb.Append(JsonConvert.ToString(p.StringValue));
            }
            else if (double.IsFinite(p.DoubleValue))
            {
                sb.Append(p.DoubleValue.ToString("R", CultureInfo.InvariantCulture));
            }
            else
            {
                // JSON has no NaN or infinity; null keeps the line readable.
                sb.Append("null");
            }
        }

        return sb.Append("}}").ToString();
    }

    internal static void ResetStatics()
    {
        _initialized = false;
        _writeFailed = false;
        UtcNow = () => DateTime.UtcNow;
        Folder = null;
    }

    private static void Append(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        string line = FormatLine(UtcNow(), name, parameters);
        lock (_gate)
        {
            try
            {
                File.AppendAllText(FilePath, line + "\n", new UTF8Encoding(false));
                _writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A lost event must not stop the game; say so once per run of failures.
                if (!_writeFailed)
                {
                    Debug.LogError("Analytics: cannot write " + FilePath + ": " + e.Message);
                    _writeFailed = true;
                }
            }
        }
    }
}

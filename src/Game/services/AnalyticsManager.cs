using Engine.Platform;
using Engine.Scenes;

/// <summary>Starts analytics on its first frame: the dependency check, then the default instance.</summary>
public class AnalyticsManager : Behaviour
{
    public const string DependencyError = "Could not resolve all analytics dependencies: {0}";

    protected override void Start()
    {
        Task<DependencyStatus> check = Analytics.CheckDependenciesAsync();
        if (check.IsCompletedSuccessfully)
        {
            OnChecked(check.Result);
        }
        else
        {
            check.ContinueWith(t => OnChecked(t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther), TaskScheduler.Default);
        }
    }

    /// <summary>Takes the default instance on success; otherwise logs the status once.</summary>
    internal static void OnChecked(DependencyStatus status)
    {
        if (status == DependencyStatus.Available)
        {
            Analytics.InitializeDefaultInstance();
        }
        else
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, DependencyError, status));
        }
    }
}

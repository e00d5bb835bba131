using Profile;
using Vaskel;

/// <summary>
/// Writes and reads back an empty profile once on a worker thread while the loading screen shows,
/// so that the real first read and save (on the main thread, before the main scene) find the JSON
/// serialiser's code compiled and its descriptions of the profile types made: on their first use
/// those cost more than a tenth of a second. Nothing touches a file; the result is thrown away.
/// </summary>
public static class JsonWarmUp
{
    private static int _started;

    /// <summary>Once per process; later calls do nothing.</summary>
    public static void StartInBackground()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Run(), null);
        }
    }

    private static void Run()
    {
        try
        {
            var json = new JsonService();
            string text = json.ToJson(new global::Profile.Profile(), true, false);
            _ = json.ToObject<ProfileDocument<PlayerInfo>>(text);
        }
        catch (Exception)
        {
            // Only a head start: the real read reports whatever is wrong.
        }
    }
}

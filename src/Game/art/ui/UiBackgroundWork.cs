/// <summary>
/// The interface painting that runs on worker threads (icons, the other looks of a button). It is
/// counted so that a test which swaps the picture cache's folder can first wait for painting that
/// an earlier scene started, and never finds that painting's files in its own folder.
/// </summary>
internal static class UiBackgroundWork
{
    private static int _running;

    /// <summary>Runs <paramref name="work"/> on a worker thread, counted until it ends.</summary>
    public static Task<T> Start<T>(Func<T> work)
    {
        Interlocked.Increment(ref _running);
        return Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Decrement(ref _running);
            }
        });
    }

    /// <summary>Waits until no counted painting runs (at most <paramref name="limit"/>); false if some still does.</summary>
    internal static bool WaitIdle(TimeSpan limit)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (Volatile.Read(ref _running) > 0)
        {
            if (watch.Elapsed > limit)
            {
                return false;
            }

            Thread.Sleep(1);
        }

        return true;
    }
}

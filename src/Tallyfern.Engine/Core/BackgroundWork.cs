namespace Tallyfern.Engine;

/// <summary>
/// Runs file and parsing work off the main thread, counted by the running game's <see cref="Runtime.Background"/>
/// (work started where no game runs, as in a tool, is counted apart).
/// </summary>
public static class BackgroundWork
{
    // Work started outside any runtime: one process-wide count, which only tools and checks without a game use.
    private static readonly BackgroundJobs Outside = new();

    private static BackgroundJobs Jobs => Runtime.HasCurrent ? Runtime.Current.Background : Outside;

    /// <summary>The running game's count of jobs (or the count kept apart where no game runs).</summary>
    internal static BackgroundJobs CurrentJobs => Jobs;

    /// <summary>The running game's jobs started and not yet finished.</summary>
    public static int Pending => Jobs.Pending;

    /// <summary>Starts the work on the thread pool; poll the task from a routine.</summary>
    public static Task<T> Run<T>(Func<T> work) => Jobs.Run(work);

    /// <summary>Blocks until the running game has no job in flight or the real-time limit passes; false on the limit.</summary>
    public static bool WaitUntilIdle(TimeSpan limit) => Jobs.WaitUntilIdle(limit);
}

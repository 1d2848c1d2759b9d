namespace Frostline.Engine;

/// <summary>
/// The one source of local date and time, and of monotonic seconds since start-up;
/// tests replace both (see <see cref="ManualTime"/>).
/// </summary>
public static class Clock
{
    static readonly System.Diagnostics.Stopwatch s_watch = System.Diagnostics.Stopwatch.StartNew();
    static Func<DateTime> s_source = () => DateTime.Now;
    static Func<double> s_elapsed = () => s_watch.Elapsed.TotalSeconds;

    public static DateTime Now => s_source();
    public static int DayOfYear => Now.DayOfYear;
    /// <summary>Seconds since the process started, never going back.</summary>
    public static double ElapsedSeconds => s_elapsed();

    public static void SetSource(Func<DateTime>? source) => s_source = source ?? (() => DateTime.Now);
    public static void SetElapsedSource(Func<double>? source) => s_elapsed = source ?? (() => s_watch.Elapsed.TotalSeconds);
    public static void Set(DateTime fixedNow) => s_source = () => fixedNow;
    public static void UseSystem()
    {
        s_source = () => DateTime.Now;
        s_elapsed = () => s_watch.Elapsed.TotalSeconds;
    }
}

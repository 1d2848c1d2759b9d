namespace Frostline.Engine;

/// <summary>The process-wide timer source; tests swap in a <see cref="ManualTime"/>.</summary>
public static class Timers
{
    static ITimerSource s_source = new ThreadTimerSource();

    public static ITimerSource Source
    {
        get => s_source;
        set => s_source = value ?? new ThreadTimerSource();
    }

    public static IOneShotTimer Start(long delayMs, Action callback) => s_source.Start(delayMs, callback);
}

namespace Frostline.Engine;

/// <summary>The process-wide timer source; tests swap in a <see cref="ManualTime"/>.</summary>
public static class Timers
{
    static TimersState S => EngineServices.Current.Timers;

    public static ITimerSource Source
    {
        get => S.Source;
        set => S.Source = value ?? new ThreadTimerSource();
    }

    public static IOneShotTimer Start(long delayMs, Action callback) => S.Source.Start(delayMs, callback);
}

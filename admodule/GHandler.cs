namespace Frostline.AdModule;

/// <summary>One-shot timers for the module: they fire on the timer thread and only queue their work for the main thread.</summary>
public static class GHandler
{
    public static MainThreadTimer WaitForMillSeconds(long delayMs, Action callback) => new(delayMs, callback);
}

namespace Frostline.Engine;

/// <summary>Starts one-shot timers whose callbacks run on a background thread.</summary>
public interface ITimerSource
{
    IOneShotTimer Start(long delayMs, Action callback);
}

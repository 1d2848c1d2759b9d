namespace Frostline.Engine;

/// <summary>What <see cref="Timers"/> keeps for one set of engine services.</summary>
internal sealed class TimersState
{
    public ITimerSource Source = new ThreadTimerSource();
}

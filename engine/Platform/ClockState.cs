namespace Frostline.Engine;

/// <summary>What <see cref="Clock"/> keeps for one set of engine services.</summary>
internal sealed class ClockState
{
    public Func<DateTime> Source = () => DateTime.Now;
    public Func<double> Elapsed = () => Clock.s_watch.Elapsed.TotalSeconds;
}

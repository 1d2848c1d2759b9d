namespace Frostline.Engine;

/// <summary>A started one-shot timer.</summary>
public interface IOneShotTimer
{
    /// <summary>Stops the timer; true if it had not fired yet.</summary>
    bool Stop();
    bool HasFired { get; }
}

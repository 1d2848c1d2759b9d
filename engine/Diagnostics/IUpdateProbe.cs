namespace Frostline.Engine;

/// <summary>
/// Told how long each piece of a frame's work took, so a slow frame can be traced to the behaviour,
/// routine or system that made it slow. Only benchmarks set one; without it the frame is not timed.
/// </summary>
public interface IUpdateProbe
{
    /// <summary>
    /// One call took <paramref name="ticks"/> stopwatch ticks. <paramref name="source"/> is the
    /// <see cref="Behaviour"/>, <see cref="Routine"/> or <see cref="IWorldSystem"/> that ran; <paramref name="phase"/>
    /// names the call ("Update", "FixedUpdate", "LateUpdate", "Start", "routine", "FixedStep", "FrameUpdate", "EndOfFrame", "posted").
    /// </summary>
    void Measured(object source, string phase, long ticks);
}

namespace Frostline.Engine;

public enum TweenStyle
{
    /// <summary>Plays once and stops at its end.</summary>
    Once,
    /// <summary>Starts over at the beginning each time it reaches the end.</summary>
    Loop,
    /// <summary>Turns around at each end.</summary>
    PingPong,
}

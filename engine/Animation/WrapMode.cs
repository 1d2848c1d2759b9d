namespace Frostline.Engine;

/// <summary>What a clip does when playback reaches its end.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end; the clip is no longer playing and rewinds.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Holds the last pose and keeps counting as playing.</summary>
    ClampForever,
    /// <summary>Runs back and forth between the start and the end.</summary>
    PingPong,
}

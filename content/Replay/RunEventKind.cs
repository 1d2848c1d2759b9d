namespace Frostline.Content;

/// <summary>What the player decided during a recorded run, besides steering and gestures.</summary>
public enum RunEventKind : byte
{
    Pause = 1,
    Resume = 2,
    /// <summary>The revive video's answer; <see cref="RunEvent.Ok"/> says whether it was watched.</summary>
    ReviveVideo = 3,
}

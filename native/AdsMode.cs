namespace Frostline.Native;

/// <summary>How the simulated networks treat the ads the game asks for.</summary>
public enum AdsMode
{
    /// <summary>No ad shows unasked (interstitials, banners, the float icon); rewarded videos the player asks for still play.</summary>
    Off,
    /// <summary>As real networks do: unasked full-window ads frequency-capped.</summary>
    Capped,
    /// <summary>Every ad the game asks for, for testing.</summary>
    Always,
}

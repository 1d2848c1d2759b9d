namespace Frostline.Content;

/// <summary>
/// Something that plays the game in the player's place (the host's autopilots): a recorded run re-seeds it
/// at the run's start, and a replay switches it off, since the recording already holds what it did.
/// </summary>
public interface IRunDriver
{
    bool Enabled { get; set; }

    /// <summary>The run's choices follow from its seed, so the same run plays the same way again.</summary>
    void Reseed(int runSeed) { }
}

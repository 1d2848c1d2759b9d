namespace Frostline.Engine;

public enum ParticlePreset
{
    /// <summary>Slow flakes drifting down through a wide box, for weather around the camera.</summary>
    Snow,
    /// <summary>A short hot spray thrown up and pulled down by gravity, for hits and pickups.</summary>
    Sparks,
}

namespace Frostline.Engine;

/// <summary>What <see cref="AudioLibrary"/> keeps for one set of engine services.</summary>
internal sealed class AudioLibraryState
{
    public readonly Dictionary<string, AudioClip> Clips = new();
}

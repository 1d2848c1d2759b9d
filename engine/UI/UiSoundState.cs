namespace Frostline.Engine;

/// <summary>What <see cref="UiSound"/> keeps for one set of engine services.</summary>
internal sealed class UiSoundState
{
    public UiSoundSettings Settings = new();
    public GameObject? Speaker;
    public readonly HashSet<string> Warned = new();
}

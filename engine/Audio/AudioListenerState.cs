namespace Frostline.Engine;

/// <summary>What <see cref="AudioListener"/> keeps for one set of engine services.</summary>
internal sealed class AudioListenerState
{
    public float Volume = 1f;
    public bool Pause;
    public readonly HashSet<object> Holds = new();
}

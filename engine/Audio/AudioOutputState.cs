namespace Frostline.Engine;

/// <summary>What <see cref="AudioOutput"/> keeps for one set of engine services.</summary>
internal sealed class AudioOutputState
{
    public IAudioBackend Backend = new SilentAudioBackend();
    public bool FailureLogged;
}

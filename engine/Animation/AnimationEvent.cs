namespace Frostline.Engine;

/// <summary>A message sent by name to the animated object when playback passes <see cref="Time"/>.</summary>
public sealed class AnimationEvent
{
    public float Time { get; set; }
    public string FunctionName { get; set; } = "";
    /// <summary>Passed with the message when set; otherwise the message goes without an argument.</summary>
    public object? Argument { get; set; }

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        Time = time;
        FunctionName = functionName;
        Argument = argument;
    }
}

namespace Frostline.Engine;

/// <summary>A game-side implementation of a named native interface; the native side calls it synchronously.</summary>
public abstract class NativeProxy(string interfaceName)
{
    public string InterfaceName { get; } = interfaceName;

    /// <summary>Answers one call from the native side; null when the method is unknown.</summary>
    public abstract string? Invoke(string method, object?[] args);
}

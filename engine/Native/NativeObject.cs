namespace Frostline.Engine;

/// <summary>An opaque object of the native side, passed back into calls and released after use.</summary>
public sealed class NativeObject(string className, object? payload = null) : IDisposable
{
    public string ClassName { get; } = className;
    public object? Payload { get; private set; } = payload;
    public bool Released { get; private set; }
    public void Dispose() { Released = true; Payload = null; }
}

namespace Frostline.Engine;

/// <summary>
/// The host side of one native class, as a device would provide it. Arguments arrive boxed
/// (int, long, bool, float, double, string, <see cref="NativeObject"/> or <see cref="NativeProxy"/>);
/// the result is boxed too (null for void).
/// </summary>
public interface INativeClassProvider
{
    string ClassName { get; }
    object? CallStatic(string method, object?[] args);
    object? GetStaticField(string field) => null;
}

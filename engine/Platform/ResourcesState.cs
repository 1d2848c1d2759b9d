namespace Frostline.Engine;

/// <summary>What <see cref="Resources"/> keeps for one set of engine services.</summary>
internal sealed class ResourcesState
{
    public readonly Dictionary<string, Func<string>> Texts = new(StringComparer.Ordinal);
}

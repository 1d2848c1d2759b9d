namespace Frostline.Engine;

/// <summary>What <see cref="PrefabLibrary"/> keeps for one set of engine services.</summary>
internal sealed class PrefabLibraryState
{
    public readonly Dictionary<string, Prefab> Prefabs = new(StringComparer.Ordinal);
}

using System.Collections.Concurrent;

namespace Frostline.Engine;

/// <summary>What <see cref="NativeBridge"/> keeps for one set of engine services.</summary>
internal sealed class NativeBridgeState
{
    public readonly ConcurrentDictionary<string, INativeClassProvider> Providers = new(StringComparer.Ordinal);
    public Action<string, string, object?[]>? CallMade;
}

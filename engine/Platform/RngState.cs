namespace Frostline.Engine;

/// <summary>What <see cref="Rng"/> keeps for one set of engine services.</summary>
internal sealed class RngState
{
    public Random Random = new();
    public int? Seed;
}

namespace Frostline.Native;

/// <summary>One ad network the desktop pretends to have: how often it fills, how long a load takes, what it serves.</summary>
public sealed record SimulatedNetwork(string Name, double FillRate, int MinLoadMs, int MaxLoadMs, int[] UnitTypes, uint Argb)
{
    public bool Serves(int unitType) => Array.IndexOf(UnitTypes, unitType) >= 0;

    /// <summary>
    /// The networks of the desktop: a spread from reliable and quick to patchy and slow, so the
    /// loader's ordering, quarantine and give-up rules all get exercised. "facebook" and "huaweiad"
    /// are here because the ad module treats those two names specially.
    /// </summary>
    public static IReadOnlyList<SimulatedNetwork> Defaults { get; } =
    [
        new("glacier", 0.90, 400, 1200, [0, 1, 2, 3, 6, 8], 0xFF3FA9F5),
        new("aurora", 0.75, 800, 2500, [0, 1, 2, 3], 0xFF7B61FF),
        new("facebook", 0.60, 600, 1800, [0, 1, 2], 0xFF4267B2),
        new("tundra", 0.50, 1500, 4000, [0, 1], 0xFF2BB673),
        new("huaweiad", 0.35, 1000, 3000, [0, 1], 0xFFE5484D),
    ];
}

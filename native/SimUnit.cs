namespace Frostline.Native;

/// <summary>One ad unit as the simulated network sees it.</summary>
public sealed class SimUnit
{
    public required string Channel { get; init; }
    public required string UnitId { get; init; }
    public required int UnitType { get; init; }
    public required int Pool { get; init; }
    /// <summary>The echo object sent back unchanged inside every event for this unit.</summary>
    public Dictionary<string, object?> Revert { get; set; } = new();
    public SimUnitState State { get; internal set; }
    public int Loads { get; internal set; }
    public int NoFills { get; internal set; }
    public int Shows { get; internal set; }
    /// <summary>Counts load requests, so a result that arrives after a newer request is ignored.</summary>
    internal int LoadTicket;

    public string Key => KeyOf(Channel, UnitId, Pool);

    public static string KeyOf(string channel, string unit, int pool) => channel + "\u001f" + unit + "\u001f" + pool;

    public override string ToString() => $"{Channel}/{UnitId} ({State})";
}

namespace Frostline.AdModule;

/// <summary>One native ad event, found again through its echoed unit description.</summary>
public sealed class EventData
{
    public string? channel;
    public string? unit;
    public AdType type;
    public AdType poolType;
    public int code;
    public string? message;

    public override string ToString() => $"[{channel}, {unit}, {type}, {poolType}, {code}, {message}]";
}

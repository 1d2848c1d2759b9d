namespace Frostline.AdModule;

/// <summary>The names a pool goes by in analytics events and logs.</summary>
public static class AdTypeNames
{
    /// <summary>The pool's name in event names ("ScreenAd", "Video", ...; "unkown" for the rest).</summary>
    public static string EventName(this AdType type) => type switch
    {
        AdType.AD => "ScreenAd",
        AdType.Video => "Video",
        AdType.Banner => "Banner",
        AdType.ScreenVideo => "ScreenVideo",
        AdType.NativeModel => "NativeModel",
        AdType.NatveRendering => "NativeRender",
        AdType.OpenScreen => "OpenAd",
        _ => "unkown",
    };

    /// <summary>The type written by its name ("Video"); an undefined value by its number.</summary>
    public static string Name(this AdType type) => type.ToString();
}

namespace Frostline.Native;

/// <summary>
/// The ad configuration the desktop's ad side carries, used when no server configuration and no
/// cached one exist. Positions 1 to 5 are the game's interstitial places (menu, choose screen,
/// pause, fail, store) with moderate rates; -1 to -3 its rewarded videos. App keys are left empty
/// ("-"): the simulated networks need none, and a real key does not belong in the program.
/// </summary>
public static class DefaultAdConfig
{
    public static string Text { get; } = Load();

    static string Load()
    {
        var asm = typeof(DefaultAdConfig).Assembly;
        using var stream = asm.GetManifestResourceStream("Frostline.Native.default_ad_config.json")
            ?? throw new InvalidOperationException("default_ad_config.json is not packed with the native assembly");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

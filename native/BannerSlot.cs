namespace Frostline.Native;

/// <summary>A banner or float icon on screen.</summary>
public sealed record BannerSlot(SimUnit Unit, int Position, bool Bottom, string BgColorArgb);

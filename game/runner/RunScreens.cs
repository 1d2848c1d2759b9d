namespace Frostline.Game;

/// <summary>The screens the run core talks to; none installed means the notices go nowhere.</summary>
public static class RunScreens
{
    public static IRunScreens? Current { get; set; }
}

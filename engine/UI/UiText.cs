namespace Frostline.Engine;

/// <summary>The text measurer every label uses; the desktop host replaces the estimate with its fonts.</summary>
public static class UiText
{
    static ITextMeasurer s_measurer = new ApproxTextMeasurer();

    public static ITextMeasurer Measurer
    {
        get => s_measurer;
        set
        {
            s_measurer = value ?? new ApproxTextMeasurer();
            Version++;
        }
    }

    /// <summary>Bumped whenever the measurer changes, so labels measure again.</summary>
    public static int Version { get; private set; }
}

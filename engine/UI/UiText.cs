namespace Frostline.Engine;

/// <summary>The text measurer every label uses; the desktop host replaces the estimate with its fonts.</summary>
public static class UiText
{
    static UiTextState S => EngineServices.Current.UiText;

    public static ITextMeasurer Measurer
    {
        get => S.Measurer;
        set
        {
            S.Measurer = value ?? new ApproxTextMeasurer();
            Version++;
        }
    }

    /// <summary>Bumped whenever the measurer changes, so labels measure again.</summary>
    public static int Version { get => S.Version; private set => S.Version = value; }
}

namespace Frostline.Game;

/// <summary>Where a tutorial hint is shown: the running display, once it is in the scene.</summary>
public static class TutorialHints
{
    public static Action<TutorialType>? Show { get; set; }
}

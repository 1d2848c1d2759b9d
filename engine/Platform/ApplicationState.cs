namespace Frostline.Engine;

/// <summary>What <see cref="Application"/> keeps for one set of engine services.</summary>
internal sealed class ApplicationState
{
    public bool EditorSet;
    public bool IsEditor;
    public ScreenSettings Screen = new();
    public string Language = System.Globalization.CultureInfo.CurrentUICulture.Name;
    public bool QuitRequested;
    public Action<Uri> UrlOpener = Application.DefaultOpen;
    public Action? Quitting;
    public bool IsFocused = true;
    public Action<bool>? FocusChanged;
}

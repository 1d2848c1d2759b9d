using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Platform;

/// <summary>Facts and services of the host: editor flag, screen, data folder, opening addresses, quitting.</summary>
public static class Application
{
    static ApplicationState S => EngineServices.Current.Application;

    /// <summary>Set once at start-up; the desktop default is device mode.</summary>
    public static bool IsEditor => S.IsEditor;

    public static void SetEditorMode(bool editor)
    {
        if (S.EditorSet && editor != S.IsEditor)
            Log.Warning("Editor mode was already chosen; later changes are ignored.");
        if (S.EditorSet) return;
        S.EditorSet = true;
        S.IsEditor = editor;
    }

    /// <summary>The current world's screen width (<see cref="World.Screen"/>), as the host reports it.</summary>
    public static int ScreenWidth { get => S.Screen.Width; set => S.Screen.Width = value; }
    public static int ScreenHeight { get => S.Screen.Height; set => S.Screen.Height = value; }
    /// <summary>The world that becomes current brings its own.</summary>
    internal static void Use(ScreenSettings screen) => S.Screen = screen;
    public static string Language { get => S.Language; set => S.Language = value; }
    public static bool QuitRequested { get => S.QuitRequested; private set => S.QuitRequested = value; }

    /// <summary>How the host opens an address; the default starts the desktop's opener with the address as one argument.</summary>
    public static Action<Uri> UrlOpener { get => S.UrlOpener; set => S.UrlOpener = value; }
    public static event Action? Quitting { add => S.Quitting += value; remove => S.Quitting -= value; }

    /// <summary>The game's data folder on this machine (<see cref="DataPathRule"/>).</summary>
    public static string DefaultDataPath() => DataPathRule.ForThisMachine();

    /// <summary>Opens an http or https address; anything else is refused.</summary>
    public static bool OpenUrl(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open address '{address}': only http and https are opened.");
            return false;
        }
        try { UrlOpener(uri); return true; }
        catch (Exception e) { Log.Warning($"Could not open {uri}: {e.Message}"); return false; }
    }

    internal static void DefaultOpen(Uri uri)
    {
        var psi = new System.Diagnostics.ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        System.Diagnostics.Process.Start(psi)?.Dispose();
    }

    /// <summary>The window has the keyboard and is not minimised.</summary>
    public static bool IsFocused { get => S.IsFocused; private set => S.IsFocused = value; }

    /// <summary>Raised on the main thread, between frames, when the window gains (true) or loses (false) the focus or is minimised.</summary>
    public static event Action<bool>? FocusChanged { add => S.FocusChanged += value; remove => S.FocusChanged -= value; }

    /// <summary>The host reports the window's focus once per frame, before the frame runs; only a change raises <see cref="FocusChanged"/>.</summary>
    public static void SetFocused(bool focused)
    {
        if (focused == IsFocused) return;
        IsFocused = focused;
        var handlers = S.FocusChanged;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<bool>)d)(focused); }
            catch (Exception e) { Log.Error($"Window focus handler failed: {e}"); }
        }
    }

    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        S.Quitting?.Invoke();
    }

}

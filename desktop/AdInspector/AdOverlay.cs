using Frostline.Desktop.Ui;
using Frostline.Desktop;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Native;
using Raylib_cs;

namespace Frostline.Desktop.AdInspector;

/// <summary>
/// The desktop's native services in the window: installs them in device mode, draws their ads,
/// toasts and dialogs, and the F4 ad inspector; the pointer goes to whichever of them is under it.
/// </summary>
public sealed class AdOverlay : IDisposable
{
    const int DefaultSeed = 20_24;
    const string InspectorOwner = "inspector";
    const string DialogOwner = "dialog";

    readonly OverlayText _text = new();
    readonly AdStageView _stage;
    readonly ToastView _toasts;
    readonly AdInspectorPanel _inspector;
    bool _pressOnOverlay;
    bool _autoplay;

    public AdOverlay()
    {
        _stage = new AdStageView(_text);
        _toasts = new ToastView(_text);
        _inspector = new AdInspectorPanel(_text);
    }

    /// <summary>Where the full-window ad's close button was drawn last, in window pixels.</summary>
    public Rectangle CloseButton => _stage.CloseButton;

    /// <summary>Device mode (the default) gets the native services; the editor keeps its fixed answers.</summary>
    public void Install(HostOptions options, string dataFolder)
    {
        _autoplay = options.Autoplay;
        if (options.Editor)
        {
            Log.Info("Editor mode: the SDK and the ad module use their editor answers; no native services.");
            return;
        }
        NativeStandIn.Install(dataFolder, options.Seed ?? DefaultSeed);
        NativeStandIn.Ads!.Caps.Mode = options.Ads;
    }

    /// <summary>Before the world steps: F4, and the pointer for the overlay under it.</summary>
    public void HandleInput(RaylibInput input)
    {
        if (input.Pressed(KeyboardKey.F4)) _inspector.Toggle();
        if (_autoplay) CloseForAutopilot();
        var mouse = Raylib.GetMousePosition();
        bool clicked = input.Clicked;
        bool down = input.MouseDown;

        // A full-window ad is on top: nothing under it gets the pointer.
        // The pad's B and Back are the back key too.
        bool back = input.Pressed(KeyboardKey.Escape) || input.Pressed(KeyboardKey.Backspace)
            || input.PadPressed(Raylib_cs.GamepadButton.RightFaceRight) || input.PadPressed(Raylib_cs.GamepadButton.MiddleLeft);
        bool press = input.Pressed(KeyboardKey.Enter) || input.Pressed(KeyboardKey.KpEnter) || input.Pressed(KeyboardKey.Space)
            || input.PadPressed(Raylib_cs.GamepadButton.RightFaceDown);
        bool navigate = input.Pressed(KeyboardKey.Tab) || input.Pressed(KeyboardKey.Left) || input.Pressed(KeyboardKey.Right)
            || input.Pressed(KeyboardKey.Up) || input.Pressed(KeyboardKey.Down) || input.PadPressed(Raylib_cs.GamepadButton.LeftFaceUp)
            || input.PadPressed(Raylib_cs.GamepadButton.LeftFaceDown) || input.PadPressed(Raylib_cs.GamepadButton.LeftFaceLeft)
            || input.PadPressed(Raylib_cs.GamepadButton.LeftFaceRight);
        bool adUp = NativeStandIn.Ads is { } ads && _stage.HandleInput(ads.Stage, mouse, clicked, back, press, navigate);
        bool dialog = !adUp && NativeStandIn.Installed && _toasts.HandleInput(NativeStandIn.Toasts, mouse, clicked, input.Pressed(KeyboardKey.Enter));
        bool panel = _inspector.HandleInput(mouse, clicked && !adUp && !dialog, input.Wheel);

        // A press that began on an overlay stays with it until the button is let go.
        if (clicked) _pressOnOverlay = dialog || panel;
        if (!down && !clicked) _pressOnOverlay = false;
        Claim(DialogOwner, dialog || (_pressOnOverlay && NativeStandIn.Toasts.Dialog != null));
        Claim(InspectorOwner, panel || (_pressOnOverlay && _inspector.Visible));
    }

    // Under the autopilot an ad is closed as a player would: an interstitial once it may be, a video once watched.
    static void CloseForAutopilot()
    {
        if (NativeStandIn.Ads?.Stage is not { Current: { } ad } stage) return;
        if (ad.Watched || (ad.Kind == AdShowKind.Interstitial && stage.CanClose)) stage.RequestClose();
    }

    static void Claim(string owner, bool claim)
    {
        if (claim) PointerClaims.Claim(owner);
        else if (PointerClaims.IsClaimedBy(owner)) PointerClaims.Release(owner);
    }

    /// <summary>After the scene: banner and float icon, the inspector, a full-window ad, then toasts and the dialog.</summary>
    public void Draw()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var ads = NativeStandIn.Ads;
        if (ads != null) _stage.DrawSlots(ads, w, h);
        _inspector.Draw(w, h);
        if (ads != null) _stage.DrawFullWindow(ads, w, h, mouse);
        float inset = ads?.Stage.Banner is { Bottom: true } ? AdApiV2Service.BannerHeight : 0;
        if (NativeStandIn.Installed) _toasts.Draw(NativeStandIn.Toasts, w, h, inset, mouse);
    }

    public void Dispose()
    {
        _text.Dispose();
        NativeStandIn.Uninstall();
    }
}

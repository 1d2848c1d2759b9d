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

namespace Frostline.Native;

/// <summary>
/// The desktop's native side: registers every native class the ad module and the SDK bridge call,
/// and keeps the services so the window can draw them.
/// </summary>
public static class NativeStandIn
{
    public static AdApiV2Service? Ads { get; private set; }
    public static GpSdkService? Account { get; private set; }
    public static EventJournal? Journal { get; private set; }
    public static ToastBoard Toasts { get; private set; } = new();
    public static bool Installed => Ads != null;

    /// <summary>Registers the services; files live in <paramref name="dataFolder"/> (memory only when null).</summary>
    public static void Install(string? dataFolder, int seed, IEnumerable<SimulatedNetwork>? networks = null)
    {
        Uninstall();
        Journal = new EventJournal(dataFolder);
        Toasts = new ToastBoard();
        Ads = new AdApiV2Service(Journal, dataFolder, seed, networks);
        Account = new GpSdkService(Journal, Toasts, dataFolder);
        NativeBridge.Register(new HostActivityService());
        NativeBridge.Register(Ads);
        NativeBridge.Register(Account);
        NativeBridge.Register(new LogApiService(Journal));
        NativeBridge.Register(new AnalyticsService(Journal));
        NativeBridge.Register(new AdSdkApiService(Journal));
        NativeBridge.Register(new PlayGameApiService());
        // What the player must know about saved data (a full disk, a read-only folder) shows as a toast.
        var toasts = Toasts;
        PreferenceNotices.Listen(text => toasts.Show(text));
        Log.Info("Native services installed" + (Journal.IsWritable ? ", journal at " + Journal.FilePath : ""));
    }

    public static void Uninstall()
    {
        PreferenceNotices.StopListening();
        foreach (var name in new[]
                 {
                     HostActivityService.NativeClassName, AdApiV2Service.NativeClassName, GpSdkService.NativeClassName,
                     LogApiService.NativeClassName, AnalyticsService.NativeClassName, AdSdkApiService.NativeClassName,
                     PlayGameApiService.NativeClassName,
                 })
            NativeBridge.Unregister(name);
        Ads?.Stage.Clear();
        Journal?.Dispose();
        Ads = null;
        Account = null;
        Journal = null;
    }
}

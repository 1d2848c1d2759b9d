using System.Globalization;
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

namespace Frostline.AdModule;

/// <summary>Receives one string answer from the native side by message, hands it on and removes itself.</summary>
public sealed class ADStringCallback : Behaviour
{
    public bool autoDestroy = true;
    public Action<string>? callback;

    public static ADStringCallback newInstance(string tag, Action<string> callback)
    {
        var ticks = Clock.Now.Ticks;
        // Two requests in the same tick must not share a receiver, or one answer would be lost.
        while (World.Current.FindIncludingInactive(ObjectName(tag, ticks)) != null) ticks++;
        var go = new GameObject(ObjectName(tag, ticks)) { KeepAcrossLoads = true };
        return go.AddComponent<ADStringCallback>(c => c.callback = callback);
    }

    static string ObjectName(string tag, long ticks) => tag + "_Result_Callback_" + ticks.ToString(CultureInfo.InvariantCulture);

    public void OnResult(string data)
    {
        var cb = callback;
        if (autoDestroy)
        {
            callback = null;
            GameObject.Destroy();
        }
        try { cb?.Invoke(data ?? ""); }
        finally { LogHelper.logI("ADStringCallback OnResult: {0}", data); }
    }
}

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

namespace Frostline.Sdk;

/// <summary>Names of one-request receiver objects: a prefix and the current time in ticks.</summary>
internal static class ReceiverNames
{
    static readonly object s_lock = new();
    static long s_last;

    /// <summary>prefix + ticks; two requests within one tick still get different names.</summary>
    public static string Next(string prefix)
    {
        long ticks;
        lock (s_lock)
        {
            ticks = Math.Max(Clock.Now.Ticks, s_last + 1);
            s_last = ticks;
        }
        return prefix + ticks.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes an answered receiver object out of message delivery at once and removes it at the end
    /// of the frame, so a later answer for the same name reaches the next waiting receiver.
    /// </summary>
    public static void Retire(GameObject receiver)
    {
        receiver.SetActive(false);
        receiver.Destroy();
    }
}

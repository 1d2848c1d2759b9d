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

/// <summary>The editor's stand-in for account requests: the request is logged and accepted at once.</summary>
public static class TestHelper
{
    // Personal values stay out of the log; their keys still show what was asked.
    static readonly HashSet<string> s_personal = new(StringComparer.Ordinal) { "phone" };

    public static void request(string name, Dictionary<string, string> data, Action<string>? onResult)
    {
        var shown = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (key, value) in data) shown[key] = s_personal.Contains(key) ? "***" : value;
        Log.Info("TestHelper " + name + ": " + Json.Serialize(shown));
        onResult?.Invoke("");
    }
}

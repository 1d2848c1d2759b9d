/*
 * Holds the callback of one share request until the native side answers on this object's name. The
 * first answer is turned into a bool and delivered, then the object is retired; later ones are
 * ignored.
 */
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

/// <summary>Carries the answer of a share request: true when the native side answers 1.</summary>
public sealed class OnShareResult : Behaviour
{
    public Action<bool>? callback;
    bool _answered;

    protected override void Awake() => GameObject.KeepAcrossLoads = true;

    public static OnShareResult Create(string objectName, Action<bool>? callback) =>
        new GameObject(objectName).AddComponent<OnShareResult>(r => r.callback = callback);

    public void OnResult(string data)
    {
        // Set before the callback runs, so an answer arriving during or after it cannot report the
        // same share twice.
        if (_answered) return;
        _answered = true;
        // "1" gives true; another number, such as "0", or text that is not a number gives false.
        // The finally block retires the object even if the callback throws.
        try { callback?.Invoke(SdkText.TryInt(data, out var v) && v == 1); }
        finally { ReceiverNames.Retire(GameObject); }
    }
}

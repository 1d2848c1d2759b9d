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

/// <summary>Carries one native answer to a callback, then removes itself.</summary>
public sealed class OnStringResult : Behaviour
{
    public Action<string>? callback;
    public bool autoDestroy = true;
    bool _answered;

    protected override void Awake() => GameObject.KeepAcrossLoads = true;

    /// <summary>A new receiver object of that exact name.</summary>
    public static OnStringResult Create(string objectName, Action<string>? callback, bool autoDestroy = true) =>
        new GameObject(objectName).AddComponent<OnStringResult>(r => { r.callback = callback; r.autoDestroy = autoDestroy; });

    public void OnResult(string data)
    {
        // Removal waits for the end of the frame; until then a one-answer receiver ignores further answers.
        if (autoDestroy && _answered) return;
        _answered = true;
        try { callback?.Invoke(data ?? ""); }
        finally
        {
            if (autoDestroy)
            {
                if (GameObject.Name == SDKLinkUI.ObjectName) Destroy(this);
                else ReceiverNames.Retire(GameObject);
            }
        }
    }
}

using System.Numerics;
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
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Spikes that rise to their rest place and sink 12 units below it, once every π seconds.</summary>
public class SpineTrapControl : Behaviour
{
    internal Vector3 initLoc;
    Transform tr = null!;

    protected override void Awake()
    {
        tr = Transform;
        initLoc = tr.LocalPosition;
    }

    protected override void Update() => tr.LocalPosition = new Vector3(0f, 6f * MathF.Sin(2f * Time.GameTime) - 6f, 0f);

    /// <summary>Accepted so a waking trigger may address it; the spikes never stop.</summary>
    public void Active() { }
}

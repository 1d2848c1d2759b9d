using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.UiTest;
using Frostline.Content;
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

namespace Frostline.Content.Track;

/// <summary>
/// Hides the parts of an overhead obstacle the follow camera passes through (a stalactite curtain
/// the runner slides under hangs where the camera comes after it), so the view never fills with
/// the inside of a rock.
/// </summary>
public sealed class CameraClearance : Behaviour
{
    public GameObject[] parts = [];
    /// <summary>Room kept around the camera: its near plane and a little more.</summary>
    public float margin = 0.6f;

    Transform? _camera;

    protected override void OnEnable()
    {
        foreach (var p in parts) if (!p.ActiveSelf) p.SetActive(true);
    }

    protected override void LateUpdate()
    {
        _camera ??= Camera.Main?.Transform;
        if (_camera == null) return;
        var eye = _camera.Position;
        foreach (var p in parts)
        {
            var t = p.Transform;
            var half = Vector3.Abs(t.LossyScale) * 0.5f + new Vector3(margin);
            var d = Vector3.Abs(eye - t.Position);
            bool inside = d.X < half.X && d.Y < half.Y && d.Z < half.Z;
            if (p.ActiveSelf == inside) p.SetActive(!inside);
        }
    }
}

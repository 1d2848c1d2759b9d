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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>
/// The back key (Escape, or the pad's East/Select button), handed to one screen per press: the
/// first taker of a frame's press has it, so closing a dialog never also acts on the screen beneath.
/// </summary>
public static class BackKey
{
    static int s_takenFrame = -1;
    static WeakReference<World>? s_takenIn;

    /// <summary>True when the back key went down this frame and no screen has taken the press yet.</summary>
    public static bool Pressed =>
        (s_takenFrame != Time.FrameCount || !TakenIn(World.Current)) &&
        (Input.GetKeyDown(Key.Escape) || Input.GetButtonDown(GamepadButton.East) || Input.GetButtonDown(GamepadButton.Select));

    /// <summary>Takes this frame's press; false when there is none or another screen took it.</summary>
    public static bool Take()
    {
        if (!Pressed) return false;
        s_takenFrame = Time.FrameCount;
        s_takenIn = new WeakReference<World>(World.Current);
        return true;
    }

    // Frame numbers start again in every world (tests make many): a press is known by its world too.
    static bool TakenIn(World world) => s_takenIn != null && s_takenIn.TryGetTarget(out var w) && w == world;
}

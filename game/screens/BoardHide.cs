using System.Collections;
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
/// The HUD's milestone-board routine as a reusable body: hold the board for 3 seconds of game time,
/// shrink it back over 1 second, hide it. The HUD keeps these with their routine handles, so a
/// milestone makes nothing new; boards shown while an earlier one is still up get their own.
/// </summary>
public sealed class BoardHide : IEnumerator
{
    enum Step { Hold, Shrink, Hide, Done }

    static readonly WaitForSeconds s_held = new(3f), s_shrink = new(1f);

    readonly RunningPanel _panel;
    Step _step = Step.Done;
    object? _current;

    public BoardHide(RunningPanel panel) => _panel = panel;

    /// <summary>Handle of the routine running this body, to start the next one on.</summary>
    public Routine? Routine { get; set; }

    /// <summary>True while its routine runs.</summary>
    public bool Busy => Routine != null && !Routine.IsDone;

    public BoardHide Begin()
    {
        _step = Step.Hold;
        _current = null;
        return this;
    }

    public object? Current => _current;

    public void Reset() => Begin();

    public bool MoveNext()
    {
        switch (_step)
        {
            case Step.Hold:
                _step = Step.Shrink;
                _current = s_held;
                return true;
            case Step.Shrink:
                if (!_panel.ShrinkDistanceBoard()) break;
                _step = Step.Hide;
                _current = s_shrink;
                return true;
            case Step.Hide:
                _panel.HideDistanceBoard();
                break;
        }
        _step = Step.Done;
        _current = null;
        return false;
    }
}

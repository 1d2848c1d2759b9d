/*
 * Moves its own transform between two markers with one coroutine per direction. PanelManager
 * reaches MoveLeft and MoveRight by name through SendMessage, so renaming them breaks the menus.
 * Both coroutines count their progress in startTime and position the container through Place. The
 * group sliding in is activated before the movement and the group sliding out is deactivated after
 * it, so both can be seen on the way.
 */
using System.Collections;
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>
/// Slides the menus' container between its two end positions: left shows the treasure, records,
/// store and options screens, right shows the main menu. A slide takes about 0.2 seconds.
/// </summary>
public class PanelInOut : Behaviour
{
    public Transform? left, right;
    public GameObject? leftPanels, rightPanels, backBookPanel;
    /// <summary>
    /// Progress of the slide from 0 to 1, not a clock time; both directions share it.
    /// </summary>
    public float startTime;

    public void MoveLeft() => StartCoroutine(ExecuteMoveLeft());

    public void MoveRight() => StartCoroutine(ExecuteMoveRight());

    /// <summary>Deactivates every direct child of <paramref name="_trans"/>.</summary>
    public void DisablePanels(Transform? _trans)
    {
        if (_trans == null) return;
        for (int i = 0; i < _trans.ChildCount; i++) _trans.GetChild(i).GameObject.SetActive(false);
    }

    IEnumerator ExecuteMoveLeft()
    {
        startTime = 0f;
        rightPanels?.SetActive(true);
        backBookPanel?.SetActive(true);
        while (startTime <= 1f)
        {
            // Five units per second give the 0.2 seconds. With frames of 0.125 s, progress goes
            // 0.625, then 1.25, and the loop ends.
            startTime += 5f * Time.DeltaTime;
            Place(right, left);
            yield return null;
        }
        leftPanels?.SetActive(false);
    }

    IEnumerator ExecuteMoveRight()
    {
        startTime = 0f;
        leftPanels?.SetActive(true);
        while (startTime <= 1f)
        {
            startTime += 5f * Time.DeltaTime;
            Place(left, right);
            yield return null;
        }
        rightPanels?.SetActive(false);
        backBookPanel?.SetActive(false);
        // Clears the screens' own active flags too, so the next MoveLeft, which reactivates
        // rightPanels, reveals only the screen switched on for it.
        DisablePanels(rightPanels?.Transform);
    }

    void Place(Transform? from, Transform? to)
    {
        if (from == null || to == null) return;
        // Progress can overshoot 1 on the last step; the cap makes the container land exactly on
        // the target.
        Transform.LocalPosition = Vector3.Lerp(from.LocalPosition, to.LocalPosition, MathF.Min(startTime, 1f));
    }
}

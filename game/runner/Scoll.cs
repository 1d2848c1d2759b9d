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
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>
/// Turns the keys A, W, S, D (with Up arrow and Space also jumping, Down arrow also sliding) and one-finger
/// swipes into gestures for the player, once per frame. On a pad, A jumps, the cross's down slides and the
/// shoulder buttons turn. The left and right arrows (and the stick) are not gestures: they steer through
/// the "Horizontal" axis.
/// </summary>
public class Scoll : Behaviour
{
    /// <summary>Start of the current swipe; zero means no swipe in progress.</summary>
    public Vector2 mouse = Vector2.Zero;
    public Vector2 mouseUp = new(0f, 1f);
    /// <summary>Cosine limit between vertical and horizontal swipes.</summary>
    public float angleValue = 0.6f;
    /// <summary>Minimum travel in pixels along the swipe's axis.</summary>
    public float length = 10f;

    protected override void Update()
    {
        // The keys are the player's bindings (A, W, S, D and their fixed companions by default).
        if (Input.GetActionDown(InputAction.TurnLeft)) Send(Gesture.left);
        else if (Input.GetActionDown(InputAction.Jump)) Send(Gesture.up);
        else if (Input.GetActionDown(InputAction.Slide)) Send(Gesture.down);
        else if (Input.GetActionDown(InputAction.TurnRight)) Send(Gesture.right);

        int touches = Input.TouchCount;
        if (touches == 1) Swipe(Input.GetTouch(0).Position);
        else if (touches == 0) mouse = Vector2.Zero;
    }

    void Swipe(Vector2 touch)
    {
        if (mouse == Vector2.Zero)
        {
            mouse = touch;
            return;
        }
        var d = touch - mouse;
        if (d == Vector2.Zero) return; // a finger at rest has no direction
        float c = Vector2.Dot(mouseUp, Vector2.Normalize(d));
        if (c >= angleValue)
        {
            if (touch.Y - mouse.Y >= length) Send(Gesture.up);
        }
        else if (c <= -angleValue)
        {
            if (mouse.Y - touch.Y >= length) Send(Gesture.down);
        }
        else if (mouse.X - touch.X >= length) Send(Gesture.left);
        else if (touch.X - mouse.X >= length) Send(Gesture.right);
    }

    static void Send(Gesture g) => Player.self?.SetGestureId(g);
}

using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Runner;

/// <summary>
/// Plays the test course like a good player, through the same entry points a person uses: gestures
/// handed to the player and the simulated tilt. It knows this course's layout. It plays from the
/// start as a demo until the first key or touch hands the run to the person; key P switches it.
/// </summary>
public sealed class CourseAutopilot : Behaviour
{
    public bool on = true;
    bool demo = true;
    int runs;
    bool slid, jumped, turned;
    PlayerState last = PlayerState.pause;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.P))
        {
            on = !on;
            demo = false;
            if (!on) Input.Acceleration = Vector3.Zero;
        }
        else if (demo && (Input.AnyKeyDown || Input.TouchCount > 0))
        {
            on = demo = false;
            Input.Acceleration = Vector3.Zero;
        }
        var player = Player.self;
        if (player == null) return;
        if (player.m_playerState != last)
        {
            if (player.m_playerState == PlayerState.pause) { runs++; slid = jumped = turned = false; }
            last = player.m_playerState;
        }
        if (!on || player.m_playerState != PlayerState.normal) return;

        var p = player.tr.Position;
        if (!slid && MathF.Abs(p.X) < 7f && p.Z > CourseScene.BarZ - 9f && p.Z < CourseScene.BarZ) { player.SetGestureId(Gesture.down); slid = true; }
        if (!jumped && MathF.Abs(p.X) < 7f && p.Z > CourseScene.GapStart - 3.5f && p.Z < CourseScene.GapStart) { player.SetGestureId(Gesture.up); jumped = true; }
        if (!turned && p.Z > CourseScene.ExitZ - 12f && MathF.Abs(p.X) < 12f)
        {
            player.SetGestureId(runs % 2 == 0 ? Gesture.right : Gesture.left);
            turned = true;
        }
        Steer(player, Aim(p));
    }

    /// <summary>Where to be across the road here: its middle, or the open side past a wall.</summary>
    static Vector3 Aim(Vector3 p)
    {
        if (p.Z < CourseScene.JunctionZ0 && MathF.Abs(p.X) < 8f) return new Vector3(0f, 0f, p.Z + 10f);
        if (p.X > 12f)
        {
            float z = p.X is > 92f and < 124f ? CourseScene.ExitZ + 5f : p.X is >= 124f and < 145f ? CourseScene.ExitZ - 5f : CourseScene.ExitZ;
            return new Vector3(p.X + 10f, 0f, z);
        }
        if (p.X < -12f && p.X > -40f) return new Vector3(p.X - 10f, 0f, CourseScene.ExitZ);
        return p;
    }

    static void Steer(Player player, Vector3 aim)
    {
        float error = Vector3.Dot(aim - player.tr.Position, player.tr.Right);
        Input.Acceleration = new Vector3(Math.Clamp(error * 0.6f, -1f, 1f), 0f, 0f);
    }
}

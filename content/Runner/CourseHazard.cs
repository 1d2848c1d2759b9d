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
/// The test course's own trigger volumes: a low bar to slide under, the bottom of a gap, and the
/// gates that arm wall hits and start or end a navigation path.
/// </summary>
public sealed class CourseHazard : Behaviour
{
    public enum Kind { LowBar, Fall, Gate }

    public Kind kind;
    /// <summary>Gate: the value given to the player's wall-hit detection.</summary>
    public bool canHit = true;
    /// <summary>Gate: start navigation along <see cref="spline"/> (true) or end it (false); null leaves it alone.</summary>
    public bool? navigate;
    public Spline? spline;
    public float maxShift = RunnerTuning.NaviMaxShift;

    protected override void OnTriggerEnter(Collider other)
    {
        var player = Player.self;
        if (player == null || !RunnerContact.IsPlayer(other)) return;
        switch (kind)
        {
            case Kind.LowBar:
                if (player.m_playerState == PlayerState.dead || player.invincibleLastTime > 0f || player.downLastTime > 0f) return;
                if (player.attribute.Armor > 0) player.OnHurt();
                else player.Dead(true, this);
                break;
            case Kind.Fall:
                player.Dead(false, this);
                break;
            case Kind.Gate:
                player.canHit = canHit;
                if (navigate == true)
                {
                    player.EnterNavi(true, spline, maxShift);
                    if (smoothfollow.self != null) smoothfollow.self.targetShift = 0f;
                }
                else if (navigate == false) player.autoNavigation = false;
                break;
        }
    }
}

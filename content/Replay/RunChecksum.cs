using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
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

namespace Frostline.Content.Replay;

/// <summary>A checksum of how the runner stands (where, which way, its state and counters) and how far the course is laid.</summary>
public static class RunChecksum
{
    /// <summary>Streets laid before the run's own course (the menus' courses): not the run's.</summary>
    public static int StreetsBefore;

    public static uint Of(Player p)
    {
        uint h = 2166136261u;
        var pos = p.tr.Position;
        var rot = p.tr.Rotation;
        Mix(ref h, pos);
        Mix(ref h, new Vector3(rot.X, rot.Y, rot.Z));
        Mix(ref h, rot.W);
        Mix(ref h, p.m_forwardDirection);
        Mix(ref h, (int)p.m_playerState);
        Mix(ref h, p.playTime);
        Mix(ref h, p.autoNavigation ? 1 : 0);
        Mix(ref h, p.curLevel);
        var a = p.attribute;
        Mix(ref h, a.CurDistance);
        Mix(ref h, a.CurScore);
        Mix(ref h, a.CurCoin);
        Mix(ref h, a.Armor);
        Mix(ref h, a.Revivable);
        Mix(ref h, (MapManager.self?.StreetsBuilt ?? 0) - StreetsBefore);
        return h;
    }

    /// <summary>The run's counters as they stand now.</summary>
    public static RunEndState EndOf(Player p) => CountersOf(p) with { Cause = Cause(p) };

    /// <summary>The counters without the cause of death, whose name is made only when the run ends.</summary>
    public static RunEndState CountersOf(Player p) => new(
        (int)p.attribute.CurScore, (int)p.attribute.CurDistance, p.attribute.CurCoin,
        p.m_playerState == PlayerState.dead || p.killedBy != null, "", Of(p));

    /// <summary>What ended the run: the behaviour that called the death and the object it sits on.</summary>
    public static string Cause(Player p)
    {
        var by = p.killedBy;
        if (by == null) return "none";
        if (by == p) return "stall";
        var root = by.Transform;
        while (root.Parent != null) root = root.Parent;
        return $"{by.GetType().Name} on {root.GameObject.Name}";
    }

    static void Mix(ref uint h, Vector3 v)
    {
        Mix(ref h, v.X);
        Mix(ref h, v.Y);
        Mix(ref h, v.Z);
    }

    static void Mix(ref uint h, float f) => Mix(ref h, BitConverter.SingleToInt32Bits(f));

    static void Mix(ref uint h, int v)
    {
        for (int i = 0; i < 4; i++)
        {
            h ^= (byte)(v >> (i * 8));
            h *= 16777619u;
        }
    }
}

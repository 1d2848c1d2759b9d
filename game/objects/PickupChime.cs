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

/// <summary>
/// Crystals taken one right after another climb and fall along a scale, so a trail sounds like a run of
/// notes rather than one ping over and over; a pause starts the run again from the bottom.
/// </summary>
public static class PickupChime
{
    /// <summary>Crystals closer together than this, in seconds, belong to one run of notes.</summary>
    public const float ChainGap = 0.4f;

    /// <summary>Semitones above the crystal's own note (A): up a major pentatonic and back down; fits D and A major.</summary>
    public static readonly int[] Major = { 0, 2, 4, 7, 9, 12, 9, 7, 4, 2 };
    /// <summary>The same walk on A's minor pentatonic; fits G major and D minor.</summary>
    public static readonly int[] Minor = { 0, 3, 5, 7, 10, 12, 10, 7, 5, 3 };

    /// <summary>The walk the crystals take, set to fit the key of the music playing.</summary>
    public static int[] Steps { get; set; } = Major;
    static float s_last = float.NegativeInfinity;
    static int s_step;
    static World? s_world;

    /// <summary>The pitch for a crystal taken now.</summary>
    public static float NextPitch()
    {
        float now = Time.GameTime;
        var world = World.Current;
        bool chained = ReferenceEquals(world, s_world) && now >= s_last && now - s_last <= ChainGap;
        var steps = Steps is { Length: > 0 } given ? given : Major;
        s_step = chained ? (s_step + 1) % steps.Length : 0;
        s_last = now;
        s_world = world;
        return MathF.Pow(2f, steps[s_step] / 12f);
    }
}

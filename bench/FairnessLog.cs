/*
 * Tallies distance and deaths of one seeded run by level and by speed band, and prints them as a
 * report. Step supplies the distances that the deaths counted by Death are later divided by; both
 * take the speed from Autopilot.ExpectedSpeed and clamp the level alike, so they land in the same
 * rows. When Death is given a HumanSight it also judges whether the killer was visible long
 * enough, and Print writes out everything gathered so far.
 */
using Frostline.Autoplay;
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

namespace Frostline.Bench;

/// <summary>
/// The soak's account of each death as a player would judge it: what killed, where, how fast, and how
/// long the killer had been in sight; with the distance run by level and by speed, deaths per kilometre.
/// A death whose killer was in sight for less than the reaction time and 0.3 s more is unfair.
/// </summary>
sealed class FairnessLog
{
    // Time to take in a danger and move after reacting: below reaction + this, no player survives it.
    public const float ActTime = 0.3f;
    /// <summary>
    /// Eight edges make seven bands; the last edge serves only as the printed upper end of the
    /// 45-55 row.
    /// </summary>
    static readonly float[] Bands = [15f, 20f, 25f, 30f, 35f, 40f, 45f, 55f];
    /// <summary>
    /// Indexed by the clamped curLevel; Print starts its level table at 1.
    /// </summary>
    static readonly string[] LevelNames = ["", "river", "forest", "cave", "village"];

    readonly int _seed;
    readonly float _reaction;
    readonly double[] _levelDistance = new double[5];
    readonly int[] _levelDeaths = new int[5];
    readonly double[] _bandDistance = new double[Bands.Length];
    readonly int[] _bandDeaths = new int[Bands.Length];
    readonly List<string> _lines = new();
    readonly List<string> _unfair = new();
    float _lastDistance;
    public int Unfair => _unfair.Count;
    /// <summary>
    /// Deaths that could not be tied to a drawn killer; they are counted here and never as unfair.
    /// </summary>
    public int Unmatched { get; private set; }

    public FairnessLog(int seed, float reaction)
    {
        _seed = seed;
        _reaction = reaction;
    }

    static int Band(float speed)
    {
        // Searches from the fastest band down, so the first edge reached is the right one: 27
        // gives band 2 (25-30). Speeds of 55 and more stay in the last band, and those under 15
        // fall into the first.
        for (int i = Bands.Length - 2; i >= 0; i--) if (speed >= Bands[i]) return i;
        return 0;
    }

    /// <summary>Counts the frame's distance under the level and speed it was run at.</summary>
    public void Step(Player p)
    {
        float d = p.attribute.CurDistance;
        float delta = d - _lastDistance;
        // Updated before the filter below, so a rejected jump is dropped and not added to the next
        // frame: a reset from 1200 to 0 gives -1200, is skipped, and counting resumes from 0.
        _lastDistance = d;
        if (delta <= 0f || delta > 50f || p.m_playerState != PlayerState.normal) return;
        _levelDistance[Math.Clamp(p.curLevel, 0, 4)] += delta;
        _bandDistance[Band(Autopilot.ExpectedSpeed(p))] += delta;
    }

    public void Death(Player p, string cause, HumanSight? sight)
    {
        float speed = Autopilot.ExpectedSpeed(p);
        int level = Math.Clamp(p.curLevel, 0, 4);
        _levelDeaths[level]++;
        _bandDeaths[Band(speed)]++;
        string seen = "";
        if (sight != null)
        {
            // Null means no killer to look up or no match for it, a negative value means it was
            // never seen, and otherwise this is the game time it was first seen.
            float? first = p.killedBy == null || p.killedBy == p ? null : sight.FirstSeenOf(p.killedBy);
            if (first == null) { seen = "in sight: no drawn thing matches the killer"; Unmatched++; }
            else
            {
                float visible = first.Value < 0f ? 0f : Time.GameTime - first.Value;
                // With a reaction of 0.25 s the limit is 0.55 s: first seen at 12.0 and deadly at
                // 12.5 is 0.50 s, so unfair. A killer never seen counts as 0 s.
                bool unfair = visible < _reaction + ActTime;
                seen = first.Value < 0f ? "in sight: never seen" : $"in sight {visible:0.00} s";
                if (unfair)
                {
                    seen += " UNFAIR";
                    _unfair.Add($"seed {_seed} at {p.attribute.CurDistance:0} units ({LevelNames[level]}, speed {speed:0.#}): {cause}, {(first.Value < 0f ? "never seen" : $"in sight {visible:0.00} s")}");
                }
            }
        }
        _lines.Add($"  {p.attribute.CurDistance,7:0}  {LevelNames[level],-7}  {speed,5:0.0}  {cause}{(seen.Length > 0 ? "; " + seen : "")}");
    }

    public void Print(TextWriter o, bool human)
    {
        if (_lines.Count > 0)
        {
            o.WriteLine("each death (distance, level, speed, cause):");
            foreach (var l in _lines) o.WriteLine(l);
        }
        o.WriteLine("deaths per km by level:");
        for (int i = 1; i <= 4; i++)
            if (_levelDistance[i] > 0 || _levelDeaths[i] > 0)
                o.WriteLine($"  {LevelNames[i],-7}  {_levelDistance[i] / 1000.0,8:0.0} km  {_levelDeaths[i],4} deaths  {PerKm(_levelDeaths[i], _levelDistance[i]),6} /km");
        o.WriteLine("deaths per km by speed:");
        // Stops one short of the end because each row prints Bands[i + 1] as its upper edge.
        for (int i = 0; i < Bands.Length - 1; i++)
            if (_bandDistance[i] > 0 || _bandDeaths[i] > 0)
                o.WriteLine($"  {Bands[i],2:0}-{Bands[i + 1],-2:0}    {_bandDistance[i] / 1000.0,8:0.0} km  {_bandDeaths[i],4} deaths  {PerKm(_bandDeaths[i], _bandDistance[i]),6} /km");
        // The counts below only grow when Death receives a HumanSight.
        if (!human) return;
        if (Unmatched > 0) o.WriteLine($"deaths whose killer is no drawn thing (stalls, falls off an edge): {Unmatched}");
        if (_unfair.Count > 0)
        {
            o.WriteLine($"unfair (in sight under {_reaction + ActTime:0.00} s):");
            foreach (var u in _unfair) o.WriteLine("  " + u);
        }
    }

    /// <summary>
    /// Takes distance units as metres: 3 deaths in 1500 units print 2.00. Without distance it
    /// prints a dash, even if there were deaths.
    /// </summary>
    static string PerKm(int deaths, double distance) => distance <= 0 ? "-" : (deaths / (distance / 1000.0)).ToString("0.00");
}

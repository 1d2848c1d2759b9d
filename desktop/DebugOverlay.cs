/*
 * Keeps the latest frame times in a ring buffer and shows them with world and renderer counts in a
 * panel. The host calls Record every frame, even while the panel is hidden, so the figures are
 * ready when it is turned on. Draw reads the renderer's counters, so it comes after the scene has
 * been drawn.
 */
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>F3's overlay: frame rate, frame time, objects and what the renderer drew.</summary>
public sealed class DebugOverlay
{
    readonly float[] _frameTimes = new float[120];
    /// <summary>
    /// Next slot to overwrite, and how many slots hold real samples, up to the buffer's length.
    /// </summary>
    int _next, _filled;
    string _text = "";
    /// <summary>
    /// Frame number of the last rebuild; negative means the text was never built.
    /// </summary>
    int _lastBuilt = -1;

    public bool Visible { get; set; }

    public void Record(float frameSeconds)
    {
        _frameTimes[_next] = frameSeconds;
        _next = (_next + 1) % _frameTimes.Length;
        if (_filled < _frameTimes.Length) _filled++;
    }

    public void Draw(World world, SceneRenderer renderer, int colliders)
    {
        if (!Visible) return;
        // The text is rebuilt a few times a second, not every frame.
        if (_lastBuilt < 0 || Time.FrameCount - _lastBuilt >= 15)
        {
            float sum = 0f, worst = 0f;
            // Until the ring is full the samples occupy the first slots, and afterwards all of
            // them, so sample order does not matter here.
            for (int i = 0; i < _filled; i++) { sum += _frameTimes[i]; worst = MathF.Max(worst, _frameTimes[i]); }
            float mean = _filled > 0 ? sum / _filled : 0f;
            // The rate comes from the mean time, not from averaged rates: frames of 10 and 30 ms
            // give 50 fps. A zero mean, as after the host's first frame, shows 0 instead of
            // dividing by it.
            _text = $"{(mean > 0f ? 1f / mean : 0f):0} fps   {mean * 1000f:0.00} ms (worst {worst * 1000f:0.0})\n" +
                    $"objects {world.ObjectCount}   behaviours {world.BehaviourCount}   routines {world.RoutineCount}\n" +
                    $"colliders {colliders}   drawn {renderer.DrawnObjects}   culled {renderer.CulledObjects}   particles {renderer.DrawnParticles}\n" +
                    $"time scale {Time.TimeScale:0.##}{(Time.IsHeld ? " (held under an ad)" : "")}   game time {Time.GameTime:0.0} s";
            _lastBuilt = Time.FrameCount;
        }
        // Bottom left, where neither the game's nor the demo's panels sit.
        int y = Raylib.GetRenderHeight() - 104;
        Raylib.DrawRectangle(8, y, 560, 96, new Raylib_cs.Color(10, 20, 35, 190));
        Raylib.DrawText(_text, 18, y + 8, 18, new Raylib_cs.Color(220, 240, 255, 255));
    }
}

/*
 * Keeps a list of animations and advances each one per frame, while allowing adds and removals
 * during the pass. Removal only blanks a slot; FrameUpdate compacts the list after its loop.
 */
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

namespace Frostline.Engine.Animations;

/// <summary>Advances every active <see cref="Animation"/> once per frame with the frame's game time.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    readonly List<Animation?> _animations = new();
    int _holes;

    public int Order => 0;
    public int Count => _animations.Count - _holes;

    internal void Add(Animation a)
    {
        if (!_animations.Contains(a)) _animations.Add(a);
    }

    internal void Remove(Animation a)
    {
        int i = _animations.IndexOf(a);
        if (i < 0) return;
        // Blanking the slot keeps later indices in place, so a removal from inside Advance makes
        // the running loop skip nobody.
        _animations[i] = null;
        _holes++;
    }

    void IWorldSystem.FrameUpdate(float dt)
    {
        // NaN fails the first test and infinity the second; both, like negatives, become 0, and
        // Advance still runs.
        if (!(dt > 0f) || !float.IsFinite(dt)) dt = 0f;
        // The count is fixed here, so an animation added during the pass first advances next
        // frame.
        int n = _animations.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _animations[i];
            if (a == null) continue;
            try { a.Advance(dt); }
            catch (Exception e) { Log.Error($"Animation on '{a.Name}' failed: {e}"); }
        }
        if (_holes > 0)
        {
            _animations.RemoveAll(static a => a == null);
            _holes = 0;
        }
    }
}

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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Rendering;

/// <summary>
/// The world's registry of what can be drawn: mesh renderers, cameras, lights and particle
/// emitters register themselves when attached. The host walks these lists every frame.
/// </summary>
public sealed class RenderScene : IWorldSystem
{
    readonly List<MeshRenderer> _renderers = new();
    // Room for twice the most seen at once (~8,500 while two levels' streets stand), so a run never grows it.
    readonly List<MeshRenderer> _visible = new(16384);
    readonly List<Camera> _cameras = new();
    readonly List<Light> _lights = new();
    readonly List<ParticleEmitter> _emitters = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    /// <summary>The renderers that are enabled on active objects, in no particular order: what the host walks each frame.</summary>
    public IReadOnlyList<MeshRenderer> VisibleRenderers => _visible;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    public int Order => 900;

    internal void Add(MeshRenderer r)
    {
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    // By the stored place, not a search: a scene holds tens of thousands of renderers.
    internal void Remove(MeshRenderer r)
    {
        int i = r.RegistryIndex, last = _renderers.Count - 1;
        r.RegistryIndex = -1;
        if ((uint)i > (uint)last || _renderers[i] != r) return;
        if (i != last)
        {
            var moved = _renderers[last];
            _renderers[i] = moved;
            moved.RegistryIndex = i;
        }
        _renderers.RemoveAt(last);
    }

    internal void SetVisible(MeshRenderer r, bool visible)
    {
        if (visible == r.VisibleIndex >= 0) return;
        if (visible)
        {
            r.VisibleIndex = _visible.Count;
            _visible.Add(r);
            return;
        }
        int i = r.VisibleIndex, last = _visible.Count - 1;
        r.VisibleIndex = -1;
        if ((uint)i > (uint)last || _visible[i] != r) return;
        if (i != last)
        {
            var moved = _visible[last];
            _visible[i] = moved;
            moved.VisibleIndex = i;
        }
        _visible.RemoveAt(last);
    }

    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c); // keeps creation order for equal depths
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(ParticleEmitter e) => _emitters.Add(e);
    internal void Remove(ParticleEmitter e) => SwapRemove(_emitters, e);

    static void SwapRemove<T>(List<T> list, T item) where T : class
    {
        int i = list.IndexOf(item);
        if (i < 0) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>Fills <paramref name="into"/> with the cameras that draw, lowest depth first (drawn first, so higher depth lands on top).</summary>
    public void CamerasByDepth(List<Camera> into)
    {
        into.Clear();
        foreach (var c in _cameras) if (c.IsDrawing) into.Add(c);
        // Insertion sort: stable for equal depths and allocation-free.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    /// <summary>The first active directional light, or null (the host then uses a default sun).</summary>
    public Light? MainLight
    {
        get
        {
            foreach (var l in _lights) if (l.Enabled && l.GameObject.ActiveInHierarchy) return l;
            return null;
        }
    }

    public void FrameUpdate(float dt)
    {
        for (int i = 0; i < _emitters.Count; i++) _emitters[i].Simulate(dt);
    }
}

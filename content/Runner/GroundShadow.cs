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
/// A soft round shadow on the ground under something that leaves it: the runner in a jump, a
/// boulder on a chain or a stone about to drop. It shrinks and pales with height, so the height of
/// a jump and the place a falling thing will land can be read at a glance.
/// </summary>
public sealed class GroundShadow : Behaviour
{
    static readonly Material Core = new(new Color(0.04f, 0.06f, 0.12f, 0.34f)) { Unlit = true };
    static readonly Material Rim = new(new Color(0.04f, 0.06f, 0.12f, 0.16f)) { Unlit = true };

    /// <summary>What casts the shadow; the ray starts <see cref="castFrom"/> above its origin.</summary>
    public Transform? caster;
    public float castFrom = 0.3f;
    /// <summary>Width on the ground when the caster is down on it.</summary>
    public float size = 1.2f;
    /// <summary>Heights above this cast no shadow.</summary>
    public float reach = 16f;
    /// <summary>Subtracted from the ray's length: the caster's own depth below its origin (a boulder's radius).</summary>
    public float bottom;

    Transform? _disc;
    GameObject? _rim;

    /// <summary>Puts a shadow under <paramref name="caster"/>, held by <paramref name="holder"/> (unscaled, so the disc keeps its size).</summary>
    public static GroundShadow Under(Transform caster, Transform holder, float size, float castFrom = 0.3f, float bottom = 0f, float reach = 16f)
    {
        var go = new GameObject("ground shadow", holder);
        return go.AddComponent<GroundShadow>(s => { s.caster = caster; s.size = size; s.castFrom = castFrom; s.bottom = bottom; s.reach = reach; });
    }

    protected override void Awake()
    {
        var disc = new GameObject("disc", Transform);
        _rim = ModelBuilder.Part(disc.Transform, "rim", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, 0.004f, 1f), Vector3.Zero, Rim);
        ModelBuilder.Part(disc.Transform, "core", PrimitiveShape.Cylinder, new Vector3(0, 0.003f, 0), new Vector3(0.62f, 0.004f, 0.62f), Vector3.Zero, Core);
        _disc = disc.Transform;
    }

    protected override void LateUpdate()
    {
        if (_disc == null || caster == null) return;
        var dead = Player.self is { } p && p.Transform == caster && p.m_playerState == PlayerState.dead;
        var from = caster.Position + new Vector3(0, castFrom, 0);
        RaycastHit hit = default;
        bool shown = !dead && Physics.Raycast(from, -Vector3.UnitY, out hit, reach + castFrom + bottom);
        if (_disc.GameObject.ActiveSelf != shown) _disc.GameObject.SetActive(shown);
        if (!shown) return;
        // The soft rim is one more transparent disc per shadow: the first thing lower detail leaves out.
        bool rim = World.Current.Display.ShadowDetail >= 2;
        if (_rim != null && _rim.ActiveSelf != rim) _rim.SetActive(rim);
        float height = MathF.Max(0f, hit.Distance - castFrom - bottom);
        float scale = size * (1f - 0.45f * MathUtil.Clamp01(height / reach));
        _disc.Position = hit.Point + hit.Normal * 0.035f;
        var n = hit.Normal.LengthSquared() > 0.5f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
        var axis = Vector3.Cross(Vector3.UnitY, n);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, n), -1f, 1f));
        _disc.Rotation = axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        _disc.LocalScale = new Vector3(scale, 1f, scale);
    }
}

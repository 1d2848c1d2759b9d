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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Rendering;

/// <summary>
/// A simple particle emitter: particles are born at a steady rate (plus bursts) at random points of
/// a box around the object, move in world space with a start velocity, gravity and a sideways sway,
/// and die after their lifetime. Simulated by <see cref="RenderScene"/> on scaled frame time, so it
/// runs the same headless; the host draws each live particle as a camera-facing quad.
/// </summary>
public sealed class ParticleEmitter : Component
{
    Particle[] _particles = new Particle[256];
    int _count;
    float _emitDebt;
    uint _rng = 0x9E3779B9u;

    public bool Enabled { get; set; } = true;
    /// <summary>When false, no new particles are born but live ones finish their lives.</summary>
    public bool Emitting { get; set; } = true;
    /// <summary>Particles born per second.</summary>
    public float Rate { get; set; } = 20f;
    public float Lifetime { get; set; } = 2f;
    /// <summary>Start speed along <see cref="Direction"/> (in the object's axes), varied by <see cref="SpeedJitter"/>.</summary>
    public float Speed { get; set; } = 1f;
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>0: every particle leaves along Direction; 1: directions spread over the whole half-sphere around it.</summary>
    public float Spread { get; set; } = 0.2f;
    public float SpeedJitter { get; set; } = 0.2f;
    /// <summary>World-space acceleration (negative Y pulls down).</summary>
    public Vector3 Gravity { get; set; }
    /// <summary>Amplitude, in units per second, of a sideways sway (falling flakes).</summary>
    public float Sway { get; set; }
    public float Size { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Size of the emitting box, centred on the object, in the object's axes (unscaled).</summary>
    public Vector3 BoxSize { get; set; } = Vector3.Zero;
    public int MaxParticles { get; set; } = 1000;
    /// <summary>Drawn at full colour, ignoring fog (sparks glow through it).</summary>
    public bool IgnoreFog { get; set; }

    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);
    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Seeds this emitter's own random source, so runs with the same seed look alike; the game's random source is untouched.</summary>
    public void SetSeed(int seed) => _rng = (uint)seed | 1u;

    public void ApplyPreset(ParticlePreset preset)
    {
        switch (preset)
        {
            case ParticlePreset.Snow:
                Rate = 160f; Lifetime = 8f; Speed = 1.6f; SpeedJitter = 0.35f; Direction = -Vector3.UnitY; Spread = 0.15f;
                Gravity = Vector3.Zero; Sway = 0.6f; Size = 0.16f;
                StartColor = new Color(1f, 1f, 1f, 0.95f); EndColor = new Color(0.95f, 0.97f, 1f, 0f);
                BoxSize = new Vector3(50f, 14f, 50f); MaxParticles = 1400; IgnoreFog = false;
                break;
            case ParticlePreset.Sparks:
                Rate = 60f; Lifetime = 0.7f; Speed = 6f; SpeedJitter = 0.4f; Direction = Vector3.UnitY; Spread = 0.6f;
                Gravity = new Vector3(0f, -14f, 0f); Sway = 0f; Size = 0.09f;
                StartColor = new Color(1f, 0.93f, 0.55f); EndColor = new Color(1f, 0.35f, 0.05f, 0f);
                BoxSize = new Vector3(0.3f, 0.1f, 0.3f); MaxParticles = 300; IgnoreFog = true;
                break;
        }
    }

    /// <summary>Births <paramref name="count"/> particles at once (even when not emitting).</summary>
    public void Burst(int count)
    {
        if (IsDestroyed) return;
        for (int i = 0; i < count && _count < MaxCap; i++) Spawn();
    }

    public void Clear() { _count = 0; _emitDebt = 0f; }

    /// <summary>The colour of a particle at a point of its life.</summary>
    public Color ColorAt(float life01) => Color.Lerp(StartColor, EndColor, life01);

    int MaxCap => Math.Clamp(MaxParticles, 0, 100_000);

    internal void Simulate(float dt)
    {
        if (IsDestroyed || !float.IsFinite(dt) || dt <= 0f) return;
        if (!Enabled || !GameObject.ActiveInHierarchy) return;

        // Age and move; dead particles are replaced by the last one.
        var g = Gravity;
        float sway = Sway;
        float t = Time.FrameTime;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity += g * dt;
            var pos = p.Position + p.Velocity * dt;
            if (sway != 0f)
            {
                pos.X += MathF.Sin(t * 1.3f + p.Phase) * sway * dt;
                pos.Z += MathF.Cos(t * 0.9f + p.Phase * 1.7f) * sway * dt;
            }
            p.Position = pos;
        }

        if (Emitting && Rate > 0f && float.IsFinite(Rate))
        {
            _emitDebt += Rate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            int cap = MaxCap;
            for (int i = 0; i < n && _count < cap; i++) Spawn();
        }
    }

    void Spawn()
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxCap, 1)));
        if (_count >= _particles.Length) return;
        var local = new Vector3((Next() - 0.5f) * BoxSize.X, (Next() - 0.5f) * BoxSize.Y, (Next() - 0.5f) * BoxSize.Z);
        var t = Transform;
        var dir = Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var jitter = new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f) * (2f * Spread);
        var d = dir + jitter;
        d = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : dir;
        float speed = Speed * (1f + (Next() - 0.5f) * 2f * SpeedJitter);
        var rot = t.Rotation;
        _particles[_count++] = new Particle
        {
            Position = t.Position + Vector3.Transform(local, rot),
            Velocity = Vector3.Transform(d, rot) * speed,
            Age = 0f,
            Lifetime = MathF.Max(0.01f, Lifetime * (0.8f + 0.4f * Next())),
            Size = Size * (0.7f + 0.6f * Next()),
            Phase = Next() * MathF.Tau,
        };
    }

    float Next()
    {
        // xorshift32: cheap, allocation-free and private to this emitter.
        uint x = _rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _rng = x;
        return (x & 0xFFFFFF) / 16777216f;
    }

    protected internal override void OnAttached() => GameObject.World.GetSystem<RenderScene>().Add(this);
    protected internal override void OnDetached() => GameObject.World.FindSystem<RenderScene>()?.Remove(this);
}

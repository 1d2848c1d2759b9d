/*
 * Draws every particle as a quad textured with one soft white dot, which the constructor builds
 * and uploads once. Draw works out visibility, thinning, fog and lens fade per particle on the
 * CPU, then sends four vertices through raylib's batch. AddToHash picks emitters by the same test
 * as Draw but adds their state to a frame hash, so a change to what Draw shows may need a matching
 * change there. The texture belongs to this object and must be disposed of while the window is
 * still open.
 */
using System.Numerics;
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

/// <summary>Draws live particles as soft round camera-facing quads, fogged on the CPU like the scene.</summary>
public sealed class ParticleRenderer : IDisposable
{
    const int RlQuads = 0x0007;
    readonly Texture2D _dot;

    /// <summary>
    /// Starts again at zero with each Draw call, so it counts the quads of the latest call only.
    /// </summary>
    public int DrawnLastFrame { get; private set; }

    public ParticleRenderer()
    {
        const int size = 32;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Samples at texel centres, so the 32 columns run evenly from -0.969 to 0.969 and
                // the dot is symmetric.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float a = MathUtil.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                // Smoothstep flattens the fall-off at the centre and the rim: 0.5 stays 0.5, but
                // 0.25 drops to about 0.16. The corners, more than 1 from the centre, are fully
                // transparent.
                a = a * a * (3f - 2f * a);
                int i = (y * size + x) * 4;
                // White even where transparent, so the vertex colour alone tints the dot and
                // filtering brings in no dark edge.
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255f);
            }
        _dot = GpuTextures.Upload(px, size, size, repeat: false);
    }

    /// <summary>Adds what the particles seen by <paramref name="camera"/> would draw to a frame's hash.</summary>
    public static void AddToHash(RenderScene scene, global::Frostline.Engine.Rendering.Camera camera, ref FrameHash hash)
    {
        var emitters = scene.Emitters;
        for (int e = 0; e < emitters.Count; e++)
        {
            var em = emitters[e];
            if (!em.IsVisible || em.ParticleCount == 0 || !camera.Sees(em.GameObject.Layer)) continue;
            // The emitter's index goes in too, so the same particles under another emitter give
            // different input to the hash.
            hash.Add((ulong)e);
            var a = em.StartColor; var b = em.EndColor;
            hash.Add(a.R); hash.Add(a.G); hash.Add(a.B); hash.Add(a.A);
            hash.Add(b.R); hash.Add(b.G); hash.Add(b.B); hash.Add(b.A);
            hash.Add(em.IgnoreFog ? 1UL : 0UL);
            hash.Add(em.Particles);
        }
    }

    /// <summary>Draws every visible emitter; call inside the 3D mode of <paramref name="camera"/>. Positions go through the host's X mirror.</summary>
    public void Draw(RenderScene scene, global::Frostline.Engine.Rendering.Camera camera, DisplaySettings display)
    {
        DrawnLastFrame = 0;
        var emitters = scene.Emitters;
        if (emitters.Count == 0) return;
        var eye = camera.Transform.Position;
        // Right and up are mirrored because they are added to mirrored positions. Eye and forward
        // stay as they are, since distances are measured against unmirrored ones.
        var right = SceneRenderer.Mirror(camera.Transform.Right);
        var up = SceneRenderer.Mirror(camera.Transform.Up);
        var fwd = camera.Transform.Forward;
        float far = camera.FarClip;
        var fog = RenderSettings.FogColor;

        // Sends what is already queued, which would otherwise be drawn with the states changed
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Without depth writes, overlapping soft quads do not cut holes in each other whatever
        // order they come in.
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin(RlQuads);
        for (int e = 0; e < emitters.Count; e++)
        {
            var em = emitters[e];
            if (!em.IsVisible || em.ParticleCount == 0 || !camera.Sees(em.GameObject.Layer)) continue;
            var ps = em.Particles;
            // Lower graphics detail draws an even share of each emitter: snow fills a box, the rest burst from a point.
            float share = em.BoxSize.LengthSquared() > 0f ? display.SnowShare : display.ParticleShare;
            for (int i = 0; i < ps.Length; i++)
            {
                // Keeps a particle only when the running total (i + 1) * share reaches a new whole
                // number. A share of 0.5 keeps indexes 1, 3, 5; 0.25 keeps 3, 7, 11; 0 keeps none.
                if (share < 1f && (int)((i + 1) * share) == (int)(i * share)) continue;
                ref readonly var p = ref ps[i];
                var d = p.Position - eye;
                float along = Vector3.Dot(d, fwd);
                // Drops particles behind the eye, almost at it, or past the far plane before any
                // colour work.
                if (along < 0.1f || along > far) continue;
                var c = em.ColorAt(p.Life01);
                if (!em.IgnoreFog)
                {
                    float f = RenderSettings.FogFactor(d.Length());
                    // Moves the colour towards the fog by f and thins it as well: at f = 0.5 the
                    // alpha is 70% of its value, in full fog 40%.
                    c = new global::Frostline.Engine.Rendering.Color(c.R + (fog.R - c.R) * f, c.G + (fog.G - c.G) * f, c.B + (fog.B - c.B) * f, c.A * (1f - 0.6f * f));
                }
                // Flakes right at the lens would fill the screen with blurry discs: fade them out.
                if (along < 3f) c = c.WithAlpha(c.A * MathUtil.Clamp01((along - 0.5f) / 2.5f));
                var pos = SceneRenderer.Mirror(p.Position);
                // These are half extents, so a quad is twice Size wide and high.
                var r = right * p.Size; var u = up * p.Size;
                // Asked before the first of the four vertices, so a full batch is sent between
                // quads and never in the middle of one.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(_dot.Id);
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(pos.X - r.X + u.X, pos.Y - r.Y + u.Y, pos.Z - r.Z + u.Z);
                Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(pos.X - r.X - u.X, pos.Y - r.Y - u.Y, pos.Z - r.Z - u.Z);
                Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(pos.X + r.X - u.X, pos.Y + r.Y - u.Y, pos.Z + r.Z - u.Z);
                Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(pos.X + r.X + u.X, pos.Y + r.Y + u.Y, pos.Z + r.Z + u.Z);
                DrawnLastFrame++;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Must run before the states are restored, or the queued quads would write depth. Depth
        // writes and culling are then switched on outright, whatever they were before the call.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}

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
using EColor = global::Frostline.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Frostline.Desktop;

/// <summary>
/// Draws the world's <see cref="RenderScene"/> with raylib: every drawing camera by depth, its clear,
/// the opaque primitives, then the translucent ones far to near, then particles.
/// The engine's axes are left-handed (+X right, +Z forward) and OpenGL's are right-handed, so every
/// world position is handed to raylib with X negated; the primitives' winding is built for that.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);
    static readonly EColor DefaultClear = new(0.55f, 0.68f, 0.82f);
    const int GlFloat = 0x1406;

    readonly SceneShader _shader;
    readonly GpuMeshes _meshes;
    readonly GpuTextures _textures;
    readonly ParticleRenderer _particles;
    readonly List<global::Frostline.Engine.Rendering.Camera> _cameras = new();
    readonly List<ScenePass> _passes = new();
    bool _warnedNoCamera;

    public int DrawnObjects { get; private set; }
    public int CulledObjects { get; private set; }
    /// <summary>Draw calls of the last frame's 3D pass (batches and translucent singles; particles not counted).</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Renderers looked at by the last frame's culling.</summary>
    public int WalkedRenderers { get; private set; }
    public int DrawnParticles => _particles.DrawnLastFrame;

    public SceneRenderer()
    {
        _shader = new SceneShader();
        if (!_shader.IsValid) Log.Error("The scene shader did not compile (it needs OpenGL 3.3); the 3D scene will not show, only the interface.");
        _meshes = new GpuMeshes();
        _textures = new GpuTextures();
        _particles = new ParticleRenderer();
    }

    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
    public static RColor ToRaylib(EColor c) => new(c.R8, c.G8, c.B8, c.A8);

    bool _uploaded;
    FrameHash _hash;
    ulong _lastHash;
    bool _cacheValid;
    RenderTexture2D _cache;

    /// <summary>
    /// Whether a frame that comes out the same as the one before (a paused run, a still menu) is shown again
    /// from a copy instead of rasterised again: on a software renderer the copy costs one screen of plain
    /// fill instead of every textured, lit and fogged surface. Off with multisampling (the copy has none).
    /// </summary>
    public bool ReuseStillFrames { get; set; } = true;
    /// <summary>Whether the last frame's scene was the kept copy of the one before.</summary>
    public bool ReusedLastFrame { get; private set; }

    /// <summary>
    /// The interface drawn over this scene, when there is one: what its opaque cards will cover is filled in
    /// the depth buffer first, so the scene's surfaces under them are rejected before they are shaded.
    /// </summary>
    public UiRenderer? Interface { get; set; }
    readonly List<Rectangle> _cover = new();

    public void Draw(World world, int width, int height)
    {
        if (!_uploaded) { _uploaded = true; _textures.UploadAll(); }
        DrawnObjects = CulledObjects = DrawCalls = WalkedRenderers = 0;
        ReusedLastFrame = false;
        var scene = world.FindSystem<RenderScene>();
        if (scene == null) { Raylib.ClearBackground(ToRaylib(DefaultClear)); _cacheValid = false; return; }
        scene.CamerasByDepth(_cameras);
        if (_cameras.Count == 0)
        {
            if (!_warnedNoCamera) { Log.Warning("No camera is drawing; the screen shows only the background."); _warnedNoCamera = true; }
            Raylib.ClearBackground(ToRaylib(DefaultClear));
            _cacheValid = false;
            return;
        }
        _warnedNoCamera = false;
        if (!_shader.IsValid)
        {
            for (int i = 0; i < _cameras.Count; i++)
            {
                Clear(_cameras[i], first: i == 0);
                if (_cameras[i].ClearFlags == CameraClearFlags.Skybox) DrawSky(_cameras[i], width, height, behindScene: false);
            }
            return;
        }

        _hash.Reset();
        _hash.Add(((ulong)(uint)width << 32) | (uint)height);
        if (Interface != null) Interface.CollectCover(world, _cover); else _cover.Clear();
        foreach (var c in _cover) { _hash.Add(c.X); _hash.Add(c.Y); _hash.Add(c.Width); _hash.Add(c.Height); }
        for (int i = 0; i < _cameras.Count; i++) Prepare(scene, _cameras[i], width, height, Pass(i));
        bool same = _hash.Value == _lastHash;
        _lastHash = _hash.Value;
        if (ReuseStillFrames && same && _cacheValid && _cache.Texture.Width == width && _cache.Texture.Height == height)
        {
            ShowCache(width, height);
            ReusedLastFrame = true;
            FreeUnusedCache(used: true);
            return;
        }
        // The second frame alike is drawn into the copy, and every later one alike shows it.
        bool keep = ReuseStillFrames && same && EnsureCache(width, height);
        if (keep) Raylib.BeginTextureMode(_cache);
        for (int i = 0; i < _cameras.Count; i++)
        {
            Clear(_cameras[i], first: i == 0);
            Submit(scene, _passes[i], width, height);
        }
        if (keep)
        {
            Raylib.EndTextureMode();
            ShowCache(width, height);
        }
        _cacheValid = keep;
        FreeUnusedCache(keep);
    }

    // A copy is a whole screen of colour and depth (7 MB at 1280x720): given back once it has gone unused a while.
    const int FramesBeforeFreeing = 600;
    int _unusedFrames;

    void FreeUnusedCache(bool used)
    {
        _unusedFrames = used ? 0 : _unusedFrames + 1;
        if (_unusedFrames < FramesBeforeFreeing || _cache.Id == 0) return;
        Raylib.UnloadRenderTexture(_cache);
        _cache = default;
        _cacheValid = false;
    }

    bool EnsureCache(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        if (_cache.Id != 0 && _cache.Texture.Width == width && _cache.Texture.Height == height) return true;
        if (_cache.Id != 0) Raylib.UnloadRenderTexture(_cache);
        _cache = Raylib.LoadRenderTexture(width, height);
        return _cache.Id != 0;
    }

    /// <summary>The kept frame, copied as it is: no blending, since translucent surfaces left its alpha below one.</summary>
    void ShowCache(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_cache.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    static void Clear(global::Frostline.Engine.Rendering.Camera cam, bool first)
    {
        switch (cam.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.Color:
                Raylib.ClearBackground(ToRaylib(cam.BackgroundColor));
                break;
            case CameraClearFlags.DepthOnly:
                if (first) Raylib.ClearBackground(ToRaylib(cam.BackgroundColor));
                else { Rlgl.DrawRenderBatchActive(); NativeGl.ClearDepth(); }
                break;
            case CameraClearFlags.Nothing:
                if (first) Raylib.ClearBackground(ToRaylib(cam.BackgroundColor));
                break;
        }
    }

    /// <summary>
    /// The background colour overhead, fading into the fog colour at the horizon. Behind the scene it is
    /// drawn after the opaque objects at the far end of the depth range, so only the pixels they left
    /// uncovered are shaded.
    /// </summary>
    static void DrawSky(global::Frostline.Engine.Rendering.Camera cam, int width, int height, bool behindScene)
    {
        var fwd = cam.Transform.Forward;
        var flat = new Vector3(fwd.X, 0f, fwd.Z);
        var horizonColor = RenderSettings.Fog ? RenderSettings.FogColor : EColor.Lerp(cam.BackgroundColor, EColor.White, 0.35f);
        int horizon = height;
        if (flat.LengthSquared() > 1e-6f)
        {
            var p = cam.WorldToScreenPoint(cam.Transform.Position + Vector3.Normalize(flat) * 1000f, width, height);
            if (p.Z > 0f) horizon = Math.Clamp(height - (int)p.Y, 0, height);
        }
        else if (fwd.Y < 0f) horizon = 0;
        int band = Math.Max(1, height / 6);
        int top = Math.Max(0, horizon - band * 3);
        var overhead = ToRaylib(cam.BackgroundColor);
        var low = ToRaylib(horizonColor);
        if (!behindScene)
        {
            Raylib.DrawRectangleGradientV(0, top, width, Math.Max(1, horizon - top), overhead, low);
            if (horizon < height) Raylib.DrawRectangle(0, horizon, width, height - horizon, low);
            return;
        }
        // Straight in clip space, at depth 1: it passes the depth test only where nothing was drawn.
        Rlgl.DrawRenderBatchActive();
        var modelview = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(0);
        Rlgl.Begin(DrawMode.Quads);
        float h = Math.Max(1, height);
        if (top > 0) Band(0, top, overhead, overhead, h);
        if (horizon > top) Band(top, horizon, overhead, low, h);
        if (horizon < height) Band(horizon, height, low, low, h);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.SetMatrixProjection(projection);
    }

    /// <summary>The interface's opaque rectangles written into the depth buffer at the near plane, no colour.</summary>
    void FillCover(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var modelview = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.SetTexture(0);
        Rlgl.Begin(DrawMode.Quads);
        float w = Math.Max(1, width), h = Math.Max(1, height);
        foreach (var r in _cover)
        {
            float x0 = 2f * r.X / w - 1f, x1 = 2f * (r.X + r.Width) / w - 1f;
            float y0 = 1f - 2f * r.Y / h, y1 = 1f - 2f * (r.Y + r.Height) / h;
            Rlgl.Color4ub(255, 255, 255, 255);
            Rlgl.Vertex3f(x0, y0, -1f);
            Rlgl.Vertex3f(x0, y1, -1f);
            Rlgl.Vertex3f(x1, y1, -1f);
            Rlgl.Vertex3f(x1, y0, -1f);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.SetMatrixProjection(projection);
    }

    /// <summary>One full-width band of the sky between two screen rows, coloured from its top to its bottom.</summary>
    static void Band(int fromRow, int toRow, RColor upper, RColor lower, float height)
    {
        float y0 = 1f - 2f * fromRow / height, y1 = 1f - 2f * toRow / height;
        Rlgl.Color4ub(upper.R, upper.G, upper.B, upper.A); Rlgl.Vertex3f(-1f, y0, 1f);
        Rlgl.Color4ub(lower.R, lower.G, lower.B, lower.A); Rlgl.Vertex3f(-1f, y1, 1f);
        Rlgl.Color4ub(lower.R, lower.G, lower.B, lower.A); Rlgl.Vertex3f(1f, y1, 1f);
        Rlgl.Color4ub(upper.R, upper.G, upper.B, upper.A); Rlgl.Vertex3f(1f, y0, 1f);
    }

    ScenePass Pass(int pass)
    {
        // One per camera of the frame, so a later camera never rewrites data an earlier one's draws still read.
        while (_passes.Count <= pass) _passes.Add(new ScenePass());
        return _passes[pass];
    }

    /// <summary>Culls and batches one camera's objects into its pass, and adds all that makes its picture to the frame's hash.</summary>
    void Prepare(RenderScene scene, global::Frostline.Engine.Rendering.Camera cam, int width, int height, ScenePass pass)
    {
        var t = cam.Transform;
        var eye = t.Position;
        pass.Camera = cam;
        pass.Sky = cam.ClearFlags == CameraClearFlags.Skybox;
        pass.View = new Camera3D
        {
            Position = Mirror(eye),
            Target = Mirror(eye + t.Forward),
            Up = Mirror(t.Up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        var light = scene.MainLight;
        var lightDir = light != null ? light.Direction : Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f));
        var lc = light != null ? light.Color * light.Intensity : new EColor(1f, 0.97f, 0.92f);
        var amb = RenderSettings.AmbientColor;
        var fog = RenderSettings.FogColor;
        pass.Eye = Mirror(eye);
        pass.LightDirection = Mirror(lightDir);
        pass.LightColor = new Vector3(lc.R, lc.G, lc.B);
        pass.Ambient = new Vector3(amb.R, amb.G, amb.B);
        pass.FogColor = new Vector3(fog.R, fog.G, fog.B);

        ref var h = ref _hash;
        h.Add(pass.View.Position); h.Add(pass.View.Target); h.Add(pass.View.Up); h.Add(cam.FieldOfView);
        h.Add(cam.NearClip); h.Add(cam.FarClip); h.Add((ulong)cam.ClearFlags);
        var bg = cam.BackgroundColor;
        h.Add(bg.R); h.Add(bg.G); h.Add(bg.B); h.Add(bg.A);
        h.Add(pass.LightDirection); h.Add(pass.LightColor); h.Add(pass.Ambient); h.Add(pass.FogColor);
        h.Add(RenderSettings.FogStart); h.Add(RenderSettings.FogEnd); h.Add(RenderSettings.Fog ? 1UL : 0UL);

        // Culling against the view volume with each object's bounding sphere.
        var viewMatrix = cam.ViewMatrix;
        float tanY = MathF.Tan(cam.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        float tanX = tanY * (height > 0 ? width / (float)height : 1f);
        float invX = 1f / MathF.Sqrt(1f + tanX * tanX), invY = 1f / MathF.Sqrt(1f + tanY * tanY);
        float near = cam.NearClip, far = cam.FarClip;

        var translucent = pass.Translucent;
        var batches = pass.Batches;
        translucent.Clear();
        foreach (var b in batches) b.Reset();
        var renderers = scene.VisibleRenderers;
        WalkedRenderers += renderers.Count;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!cam.Sees(r.GameObject.Layer)) continue;
            var m = r.Transform.LocalToWorld;
            var centre = Vector3.Transform(m.Translation, viewMatrix);
            float radius = BoundingRadius(r.Shape, m);
            if (centre.Z + radius < near || centre.Z - radius > far
                || (centre.X - centre.Z * tanX) * invX > radius || (-centre.X - centre.Z * tanX) * invX > radius
                || (centre.Y - centre.Z * tanY) * invY > radius || (-centre.Y - centre.Z * tanY) * invY > radius)
            {
                CulledObjects++;
                continue;
            }
            var mat = r.Material;
            if (mat.Color.A < 0.999f) { translucent.Add((centre.Z, r)); continue; }
            var key = KeyOf(r, LevelFor(r.Shape, radius, centre.Z, tanY, height));
            if (!pass.BatchByKey.TryGetValue(key, out var batch))
            {
                batch = new InstanceBatch(key);
                pass.BatchByKey[key] = batch;
                batches.Add(batch);
            }
            batch.Add(Instance(m, mat), centre.Z);
            DrawnObjects++;
        }
        // Nearest batches first and planes (ground, water) last: what stands on the ground hides most of it.
        SortNearFirst(batches);
        var instances = pass.Instances;
        instances.Clear();
        foreach (var batch in batches)
        {
            if (batch.Count == 0) continue;
            batch.SortNearToFar();
            batch.First = instances.Append(batch.Instances);
            h.Add((ulong)(uint)batch.Key.GetHashCode() << 32 | (uint)batch.Count);
        }
        pass.FirstTranslucent = instances.Count;
        if (translucent.Count > 0)
        {
            // Far to near, without writing depth, so nearer glass shows what is behind it.
            SortFarToNear(translucent);
            foreach (var (_, r) in translucent)
            {
                instances.Append(Instance(r.Transform.LocalToWorld, r.Material));
                h.Add((ulong)(uint)KeyOf(r, 0).GetHashCode());
            }
            DrawnObjects += translucent.Count;
        }
        h.Add(instances.Staged);
        ParticleRenderer.AddToHash(scene, cam, ref h);
    }

    /// <summary>Draws a prepared pass: the opaque batches, the sky where they left it uncovered, the translucent objects, the particles.</summary>
    void Submit(RenderScene scene, ScenePass pass, int width, int height)
    {
        var cam = pass.Camera;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(cam.NearClip, cam.FarClip);
        Raylib.BeginMode3D(pass.View);
        _shader.SetFrame(pass.Eye, pass.LightDirection, pass.LightColor, pass.Ambient, pass.FogColor, RenderSettings.FogStart, RenderSettings.FogEnd);
        var instances = pass.Instances;
        instances.Upload();
        if (_cover.Count > 0) FillCover(width, height);

        BeginPass();
        foreach (var batch in pass.Batches)
        {
            if (batch.Count == 0) continue;
            DrawRange(batch.Key, instances, batch.First, batch.Count);
        }
        EndPass();
        if (pass.Sky) DrawSky(cam, width, height, behindScene: true);

        var translucent = pass.Translucent;
        if (translucent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            BeginPass();
            // Neighbours in the far-to-near order that share a key go in one call: instances are drawn in order.
            for (int i = 0; i < translucent.Count;)
            {
                var key = KeyOf(translucent[i].Renderer, 0);
                int run = 1;
                while (i + run < translucent.Count && KeyOf(translucent[i + run].Renderer, 0) == key) run++;
                DrawRange(key, instances, pass.FirstTranslucent + i, run);
                i += run;
            }
            EndPass();
            Rlgl.EnableDepthMask();
        }

        _particles.Draw(scene, cam, World.Current.Display);
        Raylib.EndMode3D();
    }

    // Insertion sorts: the lists are short, nearly in last frame's order, and a comparer would allocate a delegate per sort.
    static void SortNearFirst(List<InstanceBatch> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var b = list[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(list[j], b)) { list[j + 1] = list[j]; j--; }
            list[j + 1] = b;
        }
    }

    static bool DrawsAfter(InstanceBatch a, InstanceBatch b)
    {
        bool pa = a.Key.Shape == PrimitiveShape.Plane, pb = b.Key.Shape == PrimitiveShape.Plane;
        return pa != pb ? pa : a.Nearest > b.Nearest;
    }

    static void SortFarToNear(List<(float Distance, MeshRenderer Renderer)> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var e = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Distance < e.Distance) { list[j + 1] = list[j]; j--; }
            list[j + 1] = e;
        }
    }

    static BatchKey KeyOf(MeshRenderer r, int level)
    {
        var mat = r.Material;
        return new BatchKey(r.Shape, level, mat.MainTexture, mat.Unlit, !mat.IgnoreFog && RenderSettings.Fog);
    }

    /// <summary>Round shapes smaller than about 80 pixels across use the coarser mesh.</summary>
    static int LevelFor(PrimitiveShape shape, float radius, float depth, float tanY, int height)
    {
        if (shape is PrimitiveShape.Box or PrimitiveShape.Plane || depth <= 0f) return 0;
        float pixels = radius / (depth * tanY) * height * 0.5f;
        return pixels < 40f ? 1 : 0;
    }

    /// <summary>
    /// The instance matrix as the shader reads it (each row of the world transform through the X mirror is
    /// one column), with the colour in the spare column.
    /// </summary>
    static InstanceData Instance(in Matrix4x4 localToWorld, global::Frostline.Engine.Rendering.Material mat)
    {
        var m = localToWorld * MirrorX;
        var c = mat.Color;
        m.M14 = c.R; m.M24 = c.G; m.M34 = c.B; m.M44 = c.A;
        return new InstanceData { Transform = m, TextureScale = mat.TextureScale };
    }

    /// <summary>The scene shader with this frame's view and projection, as raylib's own mesh drawing would set it.</summary>
    void BeginPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_shader.Shader.Id);
        var modelView = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(_shader.MvpLocation, Raymath.MatrixMultiply(modelView, Rlgl.GetMatrixProjection()));
        Rlgl.ActiveTextureSlot(0);
    }

    static void EndPass()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    void DrawRange(in BatchKey key, InstanceBuffer instances, int first, int count)
    {
        _shader.SetMaterial(key.Unlit, key.Fogged ? 1f : 0f);
        Rlgl.EnableTexture(_textures.Get(key.Texture).Id);
        var mesh = _meshes[key.Shape, key.Level];
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(instances.Id);
        uint loc = (uint)_shader.InstanceLocation;
        for (uint c = 0; c < 4; c++)
        {
            Rlgl.EnableVertexAttribute(loc + c);
            Rlgl.SetVertexAttribute(loc + c, 4, GlFloat, false, InstanceBuffer.Stride, first * InstanceBuffer.Stride + (int)c * 16);
            Rlgl.SetVertexAttributeDivisor(loc + c, 1);
        }
        uint scale = (uint)_shader.InstanceTextureScaleLocation;
        Rlgl.EnableVertexAttribute(scale);
        Rlgl.SetVertexAttribute(scale, 2, GlFloat, false, InstanceBuffer.Stride, first * InstanceBuffer.Stride + InstanceData.TextureScaleOffset);
        Rlgl.SetVertexAttributeDivisor(scale, 1);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        DrawCalls++;
    }

    static float BoundingRadius(PrimitiveShape shape, in Matrix4x4 m)
    {
        // Lengths of the transformed unit axes (row vectors of the world matrix).
        float sx = new Vector3(m.M11, m.M12, m.M13).Length();
        float sy = new Vector3(m.M21, m.M22, m.M23).Length();
        float sz = new Vector3(m.M31, m.M32, m.M33).Length();
        float hy = shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? 1f : shape == PrimitiveShape.Plane ? 0f : 0.5f;
        return new Vector3(0.5f * sx, hy * sy, 0.5f * sz).Length();
    }

    public void Dispose()
    {
        _particles.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
        foreach (var p in _passes) p.Dispose();
        if (_cache.Id != 0) Raylib.UnloadRenderTexture(_cache);
    }
}

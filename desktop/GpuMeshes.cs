/*
 * Builds every shape at every detail level up front and hands the meshes out by shape and level.
 * The constructor fills one flat array through Upload, the indexer reads from it, and Dispose
 * unloads it all. Raylib's window must be open when the object is created and still open when it
 * is disposed, because both steps use the graphics context.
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

/// <summary>The unit primitives uploaded to the graphics card once, one mesh per shape.</summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>
    /// Levels of one shape lie side by side: with 3 levels, shape 2 at level 1 would be slot 2 * 3
    /// + 1 = 7. This needs the enum's values to run from 0 without gaps.
    /// </summary>
    readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length * PrimitiveMesh.LevelCount];

    public GpuMeshes()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            for (int level = 0; level < PrimitiveMesh.LevelCount; level++)
                _meshes[(int)shape * PrimitiveMesh.LevelCount + level] = Upload(PrimitiveMesh.Get(shape, level));
    }

    public Mesh this[PrimitiveShape shape, int level]
    {
        get
        {
            // A level out of range takes the nearest valid one, while a shape outside the array
            // falls back to slot 0. The uint cast turns a negative index into a huge one, so one
            // comparison covers both ends.
            int i = (int)shape * PrimitiveMesh.LevelCount + Math.Clamp(level, 0, PrimitiveMesh.LevelCount - 1);
            return _meshes[(uint)i < (uint)_meshes.Length ? i : 0];
        }
    }

    static Mesh Upload(PrimitiveMesh src)
    {
        var mesh = new Mesh { VertexCount = src.Positions.Length, TriangleCount = src.TriangleCount };
        // The buffers come from Raylib's allocator because UnloadMesh later frees them with its
        // counterpart; managed memory must not be put here.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(src.Positions.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(src.Normals.Length * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(src.Uvs.Length * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(src.Indices.Length * sizeof(ushort)));
        for (int i = 0; i < src.Positions.Length; i++)
        {
            var p = src.Positions[i]; var n = src.Normals[i]; var uv = src.Uvs[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (int i = 0; i < src.Indices.Length; i++) mesh.Indices[i] = src.Indices[i];
        // False asks for static buffers, as the vertices do not change after this.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}

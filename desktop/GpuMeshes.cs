using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>The unit primitives uploaded to the graphics card once, one mesh per shape.</summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];

    public GpuMeshes()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>()) _meshes[(int)shape] = Upload(PrimitiveMesh.Get(shape));
    }

    public Mesh this[PrimitiveShape shape] => _meshes[(uint)shape < (uint)_meshes.Length ? (int)shape : 0];

    static Mesh Upload(PrimitiveMesh src)
    {
        var mesh = new Mesh { VertexCount = src.Positions.Length, TriangleCount = src.TriangleCount };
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
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}

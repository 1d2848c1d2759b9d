using System.Numerics;
using System.Runtime.InteropServices;

namespace Frostline.Desktop;

/// <summary>
/// One instance as the scene shader reads it: the world matrix with the colour in its spare column, and
/// the texture's layer and repeat.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    public Matrix4x4 Transform;
    /// <summary>x: layer of the texture array; y, z: how often the texture repeats; w unused.</summary>
    public Vector4 Texture;

    public const int Size = 80;
    public const int TextureOffset = 64;
}

using System.Numerics;
using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>One instance as the scene shader reads it: the world matrix with the colour in its spare column, and the texture's repeat.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    public Matrix4x4 Transform;
    public Vector2 TextureScale;

    public const int Size = 72;
    public const int TextureScaleOffset = 64;
}

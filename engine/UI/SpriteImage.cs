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
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;

namespace Frostline.Engine.UI;

/// <summary>
/// One named picture of the sprite atlas: straight-alpha RGBA bytes, rows from the top. <see cref="Density"/>
/// pixels make one virtual unit, so a picture can be drawn sharper than its natural size.
/// </summary>
public sealed class SpriteImage
{
    internal SpriteImage(string name, int width, int height, byte[] pixels, float density, Vector4 border, int version)
    {
        Name = name;
        PixelWidth = width;
        PixelHeight = height;
        Pixels = pixels;
        Density = density;
        Border = border;
        Version = version;
    }

    public string Name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public byte[] Pixels { get; }
    public float Density { get; }
    /// <summary>Nine-slice insets in virtual units: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }
    /// <summary>Unique per registration; the drawing side uploads a picture again when it changes.</summary>
    public int Version { get; }

    /// <summary>The size the sprite has when shown pixel for pixel, in virtual units.</summary>
    public Vector2 NaturalSize => new(PixelWidth / Density, PixelHeight / Density);
}

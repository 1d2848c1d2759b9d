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
/// A picture from the <see cref="SpriteAtlas"/> by name, tinted by the widget colour. Until a size is set it
/// has the sprite's natural size; <see cref="MakePixelPerfect"/> goes back to it after a change of picture.
/// </summary>
public class Sprite : Widget
{
    float _fill = 1f;
    SpriteImage? _cached;
    string? _cachedName;
    int _cachedVersion = -1;

    public string? SpriteName { get; set; }
    public SpriteType Type { get; set; }
    public FillDirection FillDirection { get; set; }
    public bool FlipX { get; set; }

    /// <summary>Part drawn by the filled types, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The picture, or null when the name is unknown.</summary>
    public SpriteImage? Image
    {
        get
        {
            int version = SpriteAtlas.Version;
            if (version != _cachedVersion || !ReferenceEquals(_cachedName, SpriteName))
            {
                _cached = SpriteAtlas.Find(SpriteName);
                _cachedName = SpriteName;
                _cachedVersion = version;
            }
            return _cached;
        }
    }

    public Vector2 NaturalSize => Image?.NaturalSize ?? Vector2.Zero;

    protected override Vector2 DefaultSize => Image?.NaturalSize ?? Vector2.Zero;

    /// <summary>Sets the size to the picture's natural size.</summary>
    public void MakePixelPerfect()
    {
        var image = Image;
        if (image != null) Size = image.NaturalSize;
    }
}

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
/// How a surface looks: a colour, an optional main texture from <see cref="TextureLibrary"/> by name
/// (switchable at run time; a name that is not registered draws the plain colour), the texture's
/// repeat, and whether light and fog touch it.
/// </summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
    public string? MainTexture { get; set; }
    /// <summary>How many times the texture repeats across the primitive's faces.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;
    /// <summary>Drawn at full colour, ignoring the light (glowing pickups, sparks, signs).</summary>
    public bool Unlit { get; set; }
    /// <summary>Unaffected by fog (sky domes, far backdrops that should keep their colour).</summary>
    public bool IgnoreFog { get; set; }

    public Material() { }

    public Material(Color color, string? mainTexture = null)
    {
        Color = color;
        MainTexture = mainTexture;
    }

    public Material Clone() => new()
    {
        Color = Color, MainTexture = MainTexture, TextureScale = TextureScale, Unlit = Unlit, IgnoreFog = IgnoreFog,
    };
}

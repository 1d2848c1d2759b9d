using System.Runtime.CompilerServices;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>
/// The game's look over the engine's plain defaults: the winter sprites and textures (drawn when first
/// used, under the engine's names where both have one) and the winter haze every scene starts in.
/// </summary>
public static class GameLook
{
    public static readonly Color Fog = new(0.72f, 0.82f, 0.92f);

    // Given to the engine as soon as the game's content is loaded, before any of it can ask for a picture.
#pragma warning disable CA2255 // this assembly is the game's own content, not a library others load
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        SpriteAtlas.AddProgramDefaults(WinterSprites.RegisterAll);
        TextureLibrary.AddProgramBuiltIns(WinterTextures.RegisterAll);
    }

    /// <summary>What a scene starts from before it sets its own look.</summary>
    public static void ApplySceneDefaults() => RenderSettings.FogColor = Fog;
}

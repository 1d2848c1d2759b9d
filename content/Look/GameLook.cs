using System.Runtime.CompilerServices;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

namespace Frostline.Content.Look;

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

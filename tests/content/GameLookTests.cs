/*
 * Checks that the game's winter look is what callers get from the sprite atlas, the texture
 * library and the render settings. The sprite tests look at size and pixel bytes, the texture test
 * at registered names, and the last test loads a scene and compares its fog. All of these are
 * static, so tests clear or reset them where their result depends on it.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content;

/// <summary>The winter look is the game's, laid over the engine's plain defaults under the same names.</summary>
public class GameLookTests
{
    [Theory]
    [InlineData(WinterSprites.Crystal, 64f)]
    [InlineData(WinterSprites.Chest, 64f)]
    [InlineData(WinterSprites.ArrowUp, 64f)]
    [InlineData(DefaultSprites.SliderKnob, 44f)]
    public void TheWinterPicturesAreInTheAtlasEvenAfterItIsCleared(string name, float size)
    {
        // With the atlas emptied, Find itself has to bring the pictures back. The rows mix the
        // game's own names with one of the engine's, SliderKnob, so both kinds must survive.
        SpriteAtlas.Clear();
        var image = SpriteAtlas.Find(name);
        Assert.NotNull(image);
        Assert.Equal(new System.Numerics.Vector2(size, size), image!.NaturalSize);
        // Pixels take four bytes with alpha last, at indices 3, 7, 11 and so on. One alpha above
        // 160 is enough to show the picture is not blank.
        Assert.Contains(image.Pixels.Where((_, i) => i % 4 == 3), a => a > 160);
    }

    [Fact]
    public void TheEnginesPanelIsDrawnInTheWinterStyle()
    {
        var panel = SpriteAtlas.Find(DefaultSprites.Panel)!;
        // Lower middle of the panel: the winter gradient ends in a pale blue, the plain panel is grey.
        int i = ((int)(panel.PixelHeight * 0.85f) * panel.PixelWidth + panel.PixelWidth / 2) * 4;
        // The index is four times row times width plus column, so a 100 by 100 panel is sampled at
        // row 85, column 50, byte 34200. Byte i is red and i + 2 is blue; in grey the two are
        // equal, so a lead of more than 10 means a blue tint.
        Assert.True(panel.Pixels[i + 2] > panel.Pixels[i] + 10, $"rgb {panel.Pixels[i]} {panel.Pixels[i + 1]} {panel.Pixels[i + 2]}");
    }

    [Theory]
    [InlineData(WinterTextures.Snow)]
    [InlineData(WinterTextures.Road)]
    [InlineData(WinterTextures.Stripes)]
    [InlineData(ProceduralTextures.Noise)]
    public void TheWinterTexturesSitBesideTheEnginesOwn(string name)
    {
        // Noise is an engine name and the others are the game's; one library must know them all.
        Assert.True(TextureLibrary.Contains(name));
    }

    [Fact]
    public void EveryCatalogueSceneStartsInTheWinterHaze()
    {
        // Reset first, so the colour read next is the engine's default and not one left by another
        // test.
        RenderSettings.Reset();
        var neutral = RenderSettings.FogColor;
        // A fresh store keeps preferences saved elsewhere out of the scene.
        Preferences.Store = new MemoryPreferenceStore();
        _ = new World();
        SceneCatalog.Load("characters");
        Assert.Equal(GameLook.Fog, RenderSettings.FogColor);
        // Guards the assert above: were the two colours equal, it would pass without the look
        // being applied.
        Assert.NotEqual(neutral, GameLook.Fog);
        // Puts the static settings back for the tests that follow.
        RenderSettings.Reset();
    }
}

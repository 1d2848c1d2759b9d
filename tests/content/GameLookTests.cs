/*
 * Checks that the game's sprites, textures and fog colour are found through the engine's own
 * static registries and settings. No test installs the look itself; each expects it to be there
 * when a name is looked up or a catalogue scene is loaded.
 */
using Frostline.Content;
using Frostline.Engine;
using Xunit;

namespace Frostline.Tests.Content;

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
        // Clearing first shows that a lookup brings the picture back, not merely that it was there
        // before.
        SpriteAtlas.Clear();
        var image = SpriteAtlas.Find(name);
        Assert.NotNull(image);
        Assert.Equal(new System.Numerics.Vector2(size, size), image!.NaturalSize);
        // Pixels are four bytes with alpha last, so this picks the alpha values; one above 160
        // rules out a blank picture.
        Assert.Contains(image.Pixels.Where((_, i) => i % 4 == 3), a => a > 160);
    }

    [Fact]
    public void TheEnginesPanelIsDrawnInTheWinterStyle()
    {
        var panel = SpriteAtlas.Find(DefaultSprites.Panel)!;
        // Lower middle of the panel: the winter gradient ends in a pale blue, the plain panel is grey.
        int i = ((int)(panel.PixelHeight * 0.85f) * panel.PixelWidth + panel.PixelWidth / 2) * 4;
        // Index i is the red byte and i + 2 the blue one. A grey has them about equal, so a lead
        // of more than 10 tells the styles apart.
        Assert.True(panel.Pixels[i + 2] > panel.Pixels[i] + 10, $"rgb {panel.Pixels[i]} {panel.Pixels[i + 1]} {panel.Pixels[i + 2]}");
    }

    [Theory]
    [InlineData(WinterTextures.Snow)]
    [InlineData(WinterTextures.Road)]
    [InlineData(WinterTextures.Stripes)]
    [InlineData(ProceduralTextures.Noise)]
    public void TheWinterTexturesSitBesideTheEnginesOwn(string name)
    {
        Assert.True(TextureLibrary.Contains(name));
    }

    [Fact]
    public void EveryCatalogueSceneStartsInTheWinterHaze()
    {
        RenderSettings.Reset();
        // Read straight after the reset, before the scene load can change it.
        var neutral = RenderSettings.FogColor;
        Preferences.Store = new MemoryPreferenceStore();
        _ = new World();
        SceneCatalog.Load("characters");
        Assert.Equal(GameLook.Fog, RenderSettings.FogColor);
        Assert.NotEqual(neutral, GameLook.Fog);
        RenderSettings.Reset();
    }
}

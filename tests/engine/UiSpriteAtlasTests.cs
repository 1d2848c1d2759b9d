/*
 * Checks the sprite atlas: which images it holds, how they are registered, and how the pixels
 * behind them are drawn. Images arrive as raw RGBA bytes, through a SpritePen, or from a drawing
 * callback added with AddDefaults, and are then looked up by name. The atlas is static, so entries
 * outlive a test; the names registered here start with "test_" to keep them apart from the
 * toolkit's own. PixelCanvas is tested directly, without the atlas.
 */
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
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

public class UiSpriteAtlasTests
{
    [Theory]
    [InlineData(DefaultSprites.Panel, 72f, 72f)]
    [InlineData(DefaultSprites.SliderTrack, 48f, 24f)]
    [InlineData(DefaultSprites.SliderKnob, 44f, 44f)]
    [InlineData(DefaultSprites.Button, 64f, 64f)]
    public void TheToolkitsSpritesExistWithTheirNaturalSize(string name, float w, float h)
    {
        var image = SpriteAtlas.Find(name);
        Assert.NotNull(image);
        Assert.Equal(new Vector2(w, h), image!.NaturalSize);
        // Four bytes per pixel in RGBA order, so the indexes with i % 4 == 3 are the alpha values.
        // Asking for one above 160 rejects an image that was registered but left blank or faint.
        Assert.Equal(image.PixelWidth * image.PixelHeight * 4, image.Pixels.Length);
        Assert.Contains(image.Pixels.Where((_, i) => i % 4 == 3), a => a > 160); // something solid was drawn
    }

    // A set is added from a module initializer, where drawing (on other threads) would wait for that initializer.
    [Fact]
    public void AnAddedSetIsDrawnOnTheNextUseOverTheToolkitsOwnAndAgainAfterAClear()
    {
        // Using the atlas first makes sure the toolkit's own sprites are already drawn, so the set
        // added below has to be picked up by an atlas that is in use.
        Assert.NotNull(SpriteAtlas.Find(DefaultSprites.Panel));
        int drawn = 0;
        SpriteAtlas.AddDefaults(() =>
        {
            drawn++;
            var pen = new SpritePen(8, 8);
            // A signed distance of -1 at each point means inside the shape, so the whole canvas is
            // filled.
            pen.Fill(_ => -1f, Color.Red);
            pen.Register("test_added_set");
        });
        // Adding a set must not run it. The count becomes 1 at the first lookup and 2 after Clear;
        // the later lookup of the panel sprite must not draw the set a third time.
        Assert.Equal(0, drawn);
        Assert.NotNull(SpriteAtlas.Find("test_added_set"));
        Assert.Equal(1, drawn);
        SpriteAtlas.Clear();
        Assert.NotNull(SpriteAtlas.Find("test_added_set"));
        Assert.NotNull(SpriteAtlas.Find(DefaultSprites.Panel));
        Assert.Equal(2, drawn);
    }

    [Fact]
    public void ASpriteWithoutASizeTakesItsNaturalSizeAndPixelPerfectRestoresIt()
    {
        var world = new World();
        SpriteAtlas.Register("test_slot", 20, 10, new byte[20 * 10 * 4]);
        // Density divides pixels into natural size: 40 by 30 pixels at density 2 make 20 by 15.
        // The byte arrays need width * height * 4 entries.
        SpriteAtlas.Register("test_big", 40, 30, new byte[40 * 30 * 4], density: 2f);
        var sprite = new GameObject("slot").AddComponent<Sprite>(s => s.SpriteName = "test_slot");
        Assert.Equal(new Vector2(20, 10), sprite.Size);
        sprite.Size = new Vector2(5, 5);
        // The sprite now has a size, so a new name leaves it at (5, 5). MakePixelPerfect is the
        // explicit way to take over the new image's natural size.
        sprite.SpriteName = "test_big";
        Assert.Equal(new Vector2(5, 5), sprite.Size);
        sprite.MakePixelPerfect();
        Assert.Equal(new Vector2(20, 15), sprite.Size);
    }

    [Fact]
    public void AGreyCopyKeepsShapeAndSizeButLosesColour()
    {
        var red = new SpritePen(64, 64);
        red.Fill(p => Sdf.Circle(p, red.Center, 24f), new Color(0.9f, 0.1f, 0.15f));
        red.Register("test_heart");
        var grey = SpriteAtlas.RegisterGrey("test_heart");
        var heart = SpriteAtlas.Find("test_heart")!;
        // The copy is stored under the source name with "grey" appended, and the lookup returns
        // the same instance that RegisterGrey returned.
        Assert.Same(grey, SpriteAtlas.Find("test_heartgrey"));
        Assert.Equal(heart.NaturalSize, grey!.NaturalSize);
        // Byte offset of the middle pixel: row times width plus column, times four. Offsets +0, +1
        // and +3 from there are red, green and alpha. The grey check allows a difference of 2 for
        // rounding, and alpha must match exactly because the shape is unchanged.
        int center = (heart.PixelHeight / 2 * heart.PixelWidth + heart.PixelWidth / 2) * 4;
        Assert.True(heart.Pixels[center] > heart.Pixels[center + 1] + 80);                // red
        Assert.InRange(grey.Pixels[center] - grey.Pixels[center + 1], -2, 2);             // grey
        Assert.Equal(heart.Pixels[center + 3], grey.Pixels[center + 3]);
    }

    [Fact]
    public void BadRegistrationsAndUnknownNamesAreLoggedOnce()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, l) => lines.Add(l);
        // The log event is static, so the sink is removed in the finally block; otherwise it would
        // go on collecting lines from later tests.
        Log.LineWritten += sink;
        try
        {
            // A 4 by 4 image needs 64 bytes and gets 3, so it is refused with a null result and a
            // log line, and its name stays unknown.
            Assert.Null(SpriteAtlas.Register("short", 4, 4, new byte[3]));
            Assert.Null(SpriteAtlas.Register("", 1, 1, new byte[4]));
            Assert.False(SpriteAtlas.Contains("short"));
            Assert.Null(SpriteAtlas.Find("no_such_sprite"));
            // The repeated lookup returns null again but must not add a second line, so a missing
            // sprite that is looked up each frame cannot flood the log.
            Assert.Null(SpriteAtlas.Find("no_such_sprite"));
            Assert.Single(lines, l => l.Contains("no_such_sprite"));
            Assert.Equal(2, lines.Count(l => l.Contains("not registered")));
        }
        finally { Log.LineWritten -= sink; }
    }

    [Fact]
    public void CanvasEdgesAreSmoothAndTransparentPixelsKeepTheShapesColour()
    {
        var c = new PixelCanvas(16, 16);
        c.Fill(p => Sdf.Circle(p, new Vector2(8, 8), 5), new Color(1, 0, 0, 1));
        Assert.Equal(1f, c.GetPixel(8, 8).A);
        Assert.Equal(0f, c.GetPixel(0, 0).A);
        // That centre is about 4.53 from (8, 8), within half a pixel of the radius 5, so the pixel
        // is partly covered and its alpha lies strictly between 0 and 1.
        float edge = c.GetPixel(12, 8).A;   // the pixel centre (12.5, 8.5) lies just outside the radius
        Assert.InRange(edge, 0.01f, 0.99f);
        var bytes = c.ToRgba();
        // Row 8, column 14 is about 6.5 from the circle's centre, so it is fully transparent, yet
        // it must carry the circle's red.
        int justOutside = (8 * 16 + 14) * 4;
        Assert.Equal(0, bytes[justOutside + 3]);
        Assert.Equal(255, bytes[justOutside]);   // red bled outward, so filtering does not darken the edge
    }
}

/*
 * Checks which looping sounds play on each level. The constructor gives the runner separate water,
 * fire and music sources and a camera whose looks are all plain defaults, because only the level
 * number matters here. SetCurAttribute, a LevelTrigger or a restart then changes the level, a few
 * steps let the sounds follow, and Heard gathers the level and the three playing flags into one
 * value to compare. Water belongs to level 1, fire to level 3, neither to 2 and 4, and the music
 * plays throughout.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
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
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.runner;

/// <summary>The level loop that sounds is the one of the level on screen, through restarts and level triggers.</summary>
public class LevelSoundTests : RunFixture
{
    readonly smoothfollow cam;
    readonly AudioSource water, fire, music;

    public LevelSoundTests()
    {
        // The clip loops, so a source that stops playing was stopped by the game and did not
        // merely run out.
        static AudioSource Loop(string name) =>
            new GameObject(name).AddComponent<AudioSource>(s => { s.Clip = SoundSynth.Tone(name, 220f, 1f); s.Loop = true; });
        // The runner and the test hold the same source, so Heard sees directly what the game
        // starts and stops.
        water = player.waterSound = Loop("water");
        fire = player.fireSound = Loop("fire");
        music = player.backgroundSound = Loop("music");
        var camObj = new GameObject("camera");
        camObj.AddComponent<Camera>();
        // All five looks need an object, since the camera reads the one that belongs to the level
        // it switches to.
        cam = camObj.AddComponent<smoothfollow>(c =>
        {
            c.attribute1 = new CameraAttribute();
            c.attribute2 = new CameraAttribute();
            c.attribute3 = new CameraAttribute();
            c.attribute4 = new CameraAttribute();
            c.forestAttribute = new CameraAttribute();
            c.fogSpeed = 1f;
        });
        world.Step(Dt); // the camera starts at the village, level 4
    }

    (int level, bool water, bool fire, bool music) Heard() => (player.curLevel, water.IsPlaying, fire.IsPlaying, music.IsPlaying);

    [Fact]
    public void AfterARestartTheVillageIsHeardNotTheRiver()
    {
        cam.StartRun();
        cam.SetCurAttribute(1);
        Steps(5);
        // Water has to be heard before the restart, or its silence afterwards would prove nothing.
        Assert.Equal((1, true, false, true), Heard());

        player.Restart();
        // StartRun picks no level itself. The run goes on with level 4, which Restart has set, and
        // neither loop of the other levels may sound.
        cam.StartRun();
        Steps(5);
        Assert.Equal((4, false, false, true), Heard());

        // The start of a run by the start sequence goes through Init as well.
        player.Restart();
        player.SetModel(0);
        cam.StartRun();
        Steps(5);
        Assert.Equal((4, false, false, true), Heard());
    }

    /// <summary>
    /// Each row crosses one trigger box and expects the loop of its level, with the music still on.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    public void ALevelTriggerSwitchesToThatLevelsLoop(int level, bool waterOn, bool fireOn)
    {
        cam.StartRun();
        Run();
        // Level 3 is entered from 1, so water must give way to fire. The others are entered from
        // 3, so fire must stop, and for level 1 water must start as well.
        cam.SetCurAttribute(level == 3 ? 1 : 3); // start from the other loop, so the switch is seen
        // Lets the first loop start before the trigger is reached.
        Steps(3);
        // Read after those steps, so the box surely lies ahead: it fills z + 5.5 to z + 6.5, and
        // the loop below runs well past it.
        float z = player.tr.Position.Z;
        Box("level", new Vector3(0f, 1f, z + 6f), new Vector3(20f, 3f, 1f), trigger: true).AddComponent<LevelTrigger>(t => t.level = level);
        while (player.tr.Position.Z < z + 10f) Steps(1);
        Steps(2);
        Assert.Equal((level, waterOn, fireOn, true), Heard());
    }
}

/*
 * Checks the playable characters by building each one rather than by reading their tables. The
 * first test builds a complete role and looks for what its ModelControl refers to: joints,
 * animation clips, sounds, ragdoll and clothes. The second builds bare figures of all characters
 * and compares them with one another, and the third compares the registered portraits. All loops
 * run up to CharacterModels.Count, so an added character is tested without a change here.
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
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Runner;

public class CharacterModelsTests
{
    /// <summary>
    /// Looked up by exact name below the role's root, so a joint renamed in the figure builder has
    /// to be renamed here too.
    /// </summary>
    static readonly string[] Joints = ["Body", "Torso", "Head", "ArmL", "ArmR", "LegL", "LegR"];

    /// <summary>
    /// Gives 0 to Count - 1, one test case for each character.
    /// </summary>
    public static TheoryData<int> Indices()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < CharacterModels.Count; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void EveryCharacterHasTheJointsClipsSoundsClothesAndRagdoll(int index)
    {
        // BuildRole is given no world, so one is made first for its objects to live in.
        var world = new World();
        var role = RunnerCharacters.BuildRole(null, index);
        role.SetActive(true);
        var m = role.GetComponent<ModelControl>()!;
        foreach (var j in Joints) Assert.NotNull(role.Transform.FindDeep(j));
        // The names come from the control itself: what is checked is that its animation holds a
        // clip under each name it would ask for.
        foreach (var clip in new[] { m.runName, m.jumpName, m.slipeName, m.idleName, m.headName, m.anryName })
            Assert.NotNull(m.ani![clip]);
        Assert.All(new[] { m.hitWallSound, m.slideSound, m.fallSound, m.runSound, m.jumpSound }, Assert.NotNull);
        Assert.NotNull(m.ragdollTemplate);

        // Two different clothes, both drawn, and the armour reaches the coat when put on.
        Assert.Equal(2, m.clothes!.Length);
        // Equal textures would make the change of clothes below impossible to see.
        Assert.NotEqual(m.clothes[0], m.clothes[1]);
        Assert.All(m.clothes, t => Assert.True(TextureLibrary.Contains(t)));
        var coat = m.clothTrans!.GameObject.GetComponent<MeshRenderer>()!;
        // The coat starts in the first clothes. The same renderer is read again after the change,
        // so ChangeClothes must alter the material in use and not only a stored index.
        Assert.Equal(m.clothes[0], coat.Material.MainTexture);
        m.ChangeClothes(1);
        Assert.Equal(m.clothes[1], coat.Material.MainTexture);

        // Feet on the ground, head at a runner's height.
        var head = role.Transform.FindDeep("Head")!.Position.Y;
        // A figure built at the wrong scale or sunk into the ground puts its head outside this
        // range.
        Assert.InRange(head, 0.9f, 1.9f);
    }

    [Fact]
    public void EachCharacterWearsItsOwnClothesAndHasPartsNoOtherHas()
    {
        var world = new World();
        // Shared by all characters: Add returns false for a texture already seen, whether on
        // another character or twice on the same one.
        var textures = new HashSet<string>();
        var partSets = new List<HashSet<string>>();
        for (int i = 0; i < CharacterModels.Count; i++)
        {
            foreach (var t in CharacterModels.ClothesOf(i)) Assert.True(textures.Add(t), $"{t} worn twice");
            var root = new GameObject("fig" + i);
            CharacterModels.BuildFigure(root.Transform, i);
            // Parts are compared by object name alone, and a name used twice on one figure counts
            // once. A part that differs only in shape does not make a figure distinct.
            partSets.Add(root.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.GameObject.Name).ToHashSet());
        }
        // A second loop, because each figure is compared with all the others and their sets must
        // be complete first.
        for (int i = 0; i < partSets.Count; i++)
        {
            // The names of every other figure together. If one figure had Torso and Hat and the
            // rest only Torso and Scarf, Except would leave Hat and the figure would pass.
            var others = partSets.Where((_, k) => k != i).SelectMany(s => s).ToHashSet();
            Assert.True(partSets[i].Except(others).Any(), $"figure {i} has no part of its own");
        }
    }

    [Fact]
    public void EveryCharacterHasAPortraitAndAGreyOneOfTheSameSize()
    {
        // The portraits have to be registered before the atlas can find them by name.
        CharacterIcons.Register();
        for (int i = 0; i < CharacterModels.Count; i++)
        {
            // A missing sprite is null here and fails the test when its size is read.
            var icon = SpriteAtlas.Find(CharacterIcons.SpriteName(i))!;
            var grey = SpriteAtlas.Find(CharacterIcons.SpriteName(i) + "grey")!;
            Assert.Equal((icon.PixelWidth, icon.PixelHeight), (grey.PixelWidth, grey.PixelHeight));
            // The pixels are compared by content, so a grey portrait that is just a copy of the
            // coloured one fails.
            Assert.NotEqual(icon.Pixels, grey.Pixels);
        }
    }
}

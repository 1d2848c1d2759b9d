/*
 * Checks the translated texts from two sides: the table itself, and the screens that show it.
 * ScreenLabels builds the whole game scene and separates labels that code writes into from labels
 * with a fixed text; only the fixed ones need versions in the table. The language has to be set
 * before the scene is built. Building it changes static state, so the tests that do so end with
 * Reset in a finally block.
 */
using System.Reflection;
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
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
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

namespace Frostline.Tests.content.Texts;

public class GameTextsTests
{
    /// <summary>Builds the game's screens and hands over every label of them.</summary>
    static List<Label> ScreenLabels(out HashSet<Label> written)
    {
        // The store is replaced before the scene is built, so the screens start from empty
        // preferences held in memory.
        Preferences.Store = new MemoryPreferenceStore();
        var world = new World();
        GameScene.Build();
        world.Run(2);
        // Climbs from the main panel to the topmost parent, from which the labels of all the
        // screens can be collected.
        var root = PanelManager.self.mainPanel!.Transform;
        while (root.Parent != null) root = root.Parent;
        // Labels a screen writes into (names, counts, prices) are held in a behaviour's field.
        written = new HashSet<Label>();
        // Looks through the fields of each behaviour by reflection and goes by the value found,
        // not the declared type. GetFields leaves out private fields of base classes, so a label
        // held only there counts as fixed text.
        foreach (var go in world.Objects)
            foreach (var b in go.GetComponents<Behaviour>())
                foreach (var f in b.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    var v = f.GetValue(b);
                    if (v is Label l) written.Add(l);
                    else if (v is IEnumerable<Label> ls) foreach (var x in ls) written.Add(x);
                }
        // Inactive objects are included because screens that are not open are hidden.
        return [.. root.GameObject.GetComponentsInChildren<Label>(includeInactive: true)];
    }

    /// <summary>
    /// Starts at the label itself and goes up to the root, so the component counts on the label or
    /// on any parent.
    /// </summary>
    static bool UnderLanguageLabel(Label l)
    {
        for (var t = l.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<LanguageLabel>() != null) return true;
        return false;
    }

    [Fact]
    public void EveryFixedTextOfTheScreensIsInTheSixLanguages()
    {
        try
        {
            var labels = ScreenLabels(out var written);
            // A label needs versions only if no behaviour holds it, no LanguageLabel governs it,
            // it contains a letter and it is not listed as English only. A plain "0" is skipped
            // for having no letter. The rest are sorted without repeats for the failure message.
            var missing = labels
                .Where(l => !written.Contains(l) && !UnderLanguageLabel(l) && l.Text.Any(char.IsLetter) && !GameTexts.EnglishOnly.ContainsKey(l.Text))
                .Where(l => !GameTexts.Has(l.Text))
                .Select(l => l.Text).Distinct().OrderBy(t => t).ToList();
            Assert.True(missing.Count == 0, "No versions for:\n" + string.Join("\n", missing));
        }
        finally { Reset(); }
    }

    [Fact]
    public void EachTextHasFiveVersionsWithTheSameNumbersInThem()
    {
        var placeholder = new System.Text.RegularExpressions.Regex(@"\{\d\}");
        var all = GameTexts.AllVersions().ToList();
        // The versions come as one flat list in groups of six, the English text first and its five
        // translations after it.
        Assert.Equal(0, all.Count % 6);
        for (int r = 0; r < all.Count; r += 6)
        {
            var english = all[r];
            // The placeholders are sorted before comparing, so a language may put them in another
            // order but may not drop or repeat one.
            var wanted = placeholder.Matches(english).Select(m => m.Value).Order().ToList();
            // The English text may hold digits only inside placeholders; numbers are filled in
            // when a text is looked up.
            Assert.DoesNotMatch(@"\d", placeholder.Replace(english, ""));
            for (int i = 1; i < 6; i++)
            {
                Assert.False(string.IsNullOrWhiteSpace(all[r + i]), $"'{english}' has an empty version {i}");
                Assert.Equal(wanted, placeholder.Matches(all[r + i]).Select(m => m.Value).Order().ToList());
            }
        }
        Assert.Equal("Получено 250 кристаллов", GameTexts.In("Get 250 CryStals", LabelLanguage.russia));
        // 7 goes to {0} and 30 to {1}, although the Korean sentence names the total first.
        Assert.Equal("{1}개 중 {0}개 발견".Replace("{1}", "30").Replace("{0}", "7"), GameTexts.In("7 of 30 found", LabelLanguage.korea));
        // A text the table does not know comes back unchanged.
        Assert.Equal("Bonjour", GameTexts.In("Bonjour", LabelLanguage.spain));
    }

    /// <summary>
    /// Each row gives the captions expected on the main and choose screens. The French row expects
    /// START unchanged and only PLAY in capitals, so not every caption has to differ from English.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "スタート", "プレイ")]
    [InlineData("es-ES", "EMPEZAR", "JUGAR")]
    [InlineData("fr-FR", "START", "PLAY")]
    public void TheScreensShowTheSystemLanguageAndKeepWhatAScreenWrote(string culture, string start, string play)
    {
        // Set before ScreenLabels builds the scene, so that the captions are made in this
        // language.
        Application.Language = culture;
        try
        {
            ScreenLabels(out _);
            var nav = PanelManager.self;
            Assert.Equal(start, nav.mainPanel!.Transform.FindDeep("Start")!.Find("Caption")!.GameObject.GetComponent<Label>()!.Text);
            nav.ClickStart();
            World.Current.Run(2);
            // The owned amounts are the choose screen's own: still numbers.
            var amount = nav.choosePanel!.GetComponent<ChoosePanel>()!.reviveLabel!;
            Assert.Equal("0", amount.Text);
            Assert.Equal(play, nav.choosePanel.Transform.FindDeep("Play")!.Find("Caption")!.GameObject.GetComponent<Label>()!.Text);
        }
        finally { Reset(); }
    }

    /// <summary>
    /// Clears the hooks and restores the time step that a built scene may have changed, and returns
    /// the language to that of the running process, so later tests do not inherit the last culture.
    /// </summary>
    static void Reset()
    {
        RunScreens.Current = null;
        TutorialHints.Show = null;
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Application.Language = System.Globalization.CultureInfo.CurrentUICulture.Name;
    }
}

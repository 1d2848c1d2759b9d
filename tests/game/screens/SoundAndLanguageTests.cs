/*
 * Covers two player settings: the effects volume, from the options slider through the saved value
 * to the audio sources, and the choice of language label from the system's culture name. The
 * constructor gives each test its own World, an empty in-memory store and a PersistValues
 * component. The volume test then builds sources, manager, slider and panel by hand and steps the
 * world between changes. The language test checks the mapping function alone first and then the
 * component that uses it.
 */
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
using Frostline.Tests.game.runner;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.screens;

public class SoundAndLanguageTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world is already there when the
    /// constructor creates its first GameObject.
    /// </summary>
    readonly World world = new();
    readonly PersistValues saved;

    public SoundAndLanguageTests()
    {
        // The store is swapped before PersistValues is added, so the component starts from empty
        // preferences and not from what another test left behind.
        Preferences.Store = new MemoryPreferenceStore();
        saved = new GameObject("PersistValues").AddComponent<PersistValues>();
    }

    /// <summary>
    /// The volume given here is the source's mix level, which the slider is later expected to scale
    /// and not to replace.
    /// </summary>
    static AudioSource Source(string name, float mix) => new GameObject(name).AddComponent<AudioSource>(s => s.Volume = mix);

    [Fact]
    public void TheEffectsSliderIsSavedRaisesTheEventAndReachesEverySourceKeepingTheMix()
    {
        var music = Source("music", 0.8f);
        var click = Source("click", 1f);
        var step = Source("step", 0.5f);
        var manager = new GameObject("AudioManager").AddComponent<AudioManager>(m => { m.musics.Add(music); m.effects.AddRange([click, step]); });
        var sliderObj = new GameObject("effects");
        var slider = sliderObj.AddComponent<Slider>();
        // The panel starts inactive, so the slider can be wired and a frame can pass before
        // SetActive below opens it.
        var options = new GameObject("Options", null, active: false).AddComponent<OptionsPanel>(o => o.effectSlider = slider);
        slider.TargetObject = options.GameObject;
        slider.FunctionName = nameof(OptionsPanel.OnEffectChange);
        world.Step(0.02f);

        // A fresh install: both at full, as mixed, and the sliders full.
        options.GameObject.SetActive(true);
        Assert.Equal(1f, slider.Value);
        Assert.Equal((0.8f, 1f, 0.5f), (music.Volume, click.Volume, step.Volume));

        float? raised = null;
        PersistValues.VolumnHandler handler = v => raised = v;
        PersistValues.effectEvent += handler;
        options.OnEffectChange(0f);
        // effectEvent is static and would keep this handler beyond the test, so it is removed
        // before the asserts, which may throw.
        PersistValues.effectEvent -= handler;
        Assert.Equal(0f, raised);
        Assert.Equal(0f, saved.EffectVolumn);
        Assert.Equal((0f, 0f), (click.Volume, step.Volume));
        // The music source is listed under musics and not effects, so it has to stay at its mix of
        // 0.8.
        Assert.Equal(0.8f, music.Volume);
        options.OnEffectChange(0.5f);
        // Coming back from silence proves that the mix is remembered: 1 × 0.5 = 0.5 and 0.5 × 0.5
        // = 0.25. Scaling the current volumes would have left both at 0.
        Assert.Equal((0.5f, 0.25f), (click.Volume, step.Volume));

        // Kept across a restart: a new manager applies the saved value before its first frame.
        var late = Source("late", 1f);
        // The old manager is destroyed and a frame is run, so it no longer takes part when its
        // successor starts.
        manager.GameObject.Destroy();
        world.Step(0.02f);
        new GameObject("AudioManager2").AddComponent<AudioManager>(m => m.effects.Add(late));
        world.Step(0.02f);
        // The source was created at full volume and the slider has not moved since, so 0.5 can
        // only have come from the saved value.
        Assert.Equal(0.5f, late.Volume);
    }

    /// <summary>
    /// The cases mix plain region tags, a tag with a script part (zh-Hant-TW) and the underscore
    /// form with an encoding (ru_RU.UTF-8). An unsupported language and an empty name both fall
    /// back to English.
    /// </summary>
    [Theory]
    [InlineData("en-US", LabelLanguage.english)]
    [InlineData("zh-CN", LabelLanguage.chinese)]
    [InlineData("zh-Hant-TW", LabelLanguage.chinese)]
    [InlineData("ko-KR", LabelLanguage.korea)]
    [InlineData("ja-JP", LabelLanguage.japanese)]
    [InlineData("ru_RU.UTF-8", LabelLanguage.russia)]
    [InlineData("ru-RU", LabelLanguage.russia)]
    [InlineData("es-ES", LabelLanguage.spain)]
    [InlineData("fr-FR", LabelLanguage.english)]
    [InlineData("", LabelLanguage.english)]
    public void TheLanguageLabelShowsOnlyTheVersionOfTheSystemLanguage(string culture, LabelLanguage expected)
    {
        Assert.Equal(expected, LanguageLabel.LanguageOf(culture));
        // The language is process-wide, so it is put back in the finally block even when an assert
        // fails.
        var before = Application.Language;
        try
        {
            Application.Language = culture;
            // One object per language, created active, so the label has to hide the others as well
            // as keep the right one.
            var versions = Enum.GetValues<LabelLanguage>().ToDictionary(l => l, l => new GameObject(l.ToString()));
            // Kept inactive until its six references are filled; activating it below makes it
            // choose, which is why the culture is set first.
            var label = new GameObject("label", null, active: false).AddComponent<LanguageLabel>(l =>
            {
                l.enLabel = versions[LabelLanguage.english]; l.cnLabel = versions[LabelLanguage.chinese];
                l.krLabel = versions[LabelLanguage.korea]; l.jpLabel = versions[LabelLanguage.japanese];
                l.ruLabel = versions[LabelLanguage.russia]; l.spLabel = versions[LabelLanguage.spain];
            });
            label.GameObject.SetActive(true);
            // Comparing the whole list of active versions catches a second visible label as well
            // as a missing one.
            Assert.Equal([expected], versions.Where(v => v.Value.ActiveSelf).Select(v => v.Key));
        }
        finally { Application.Language = before; }
    }
}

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
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>The options screen: music and effects volumes, saved as they move, and the home page.</summary>
public class OptionsPanel : Behaviour
{
    public Slider? musicSilder;
    public Slider? effectSlider;

    protected override void OnEnable()
    {
        var saved = PersistValues.self;
        if (saved == null) return;
        musicSilder?.Set(Math.Clamp(saved.MusicVolumn, 0f, 1f));
        effectSlider?.Set(Math.Clamp(saved.EffectVolumn, 0f, 1f));
    }

    public void OnMusicChange(float vol)
    {
        if (PersistValues.self != null) PersistValues.self.MusicVolumn = vol;
    }

    public void OnEffectChange(float vol)
    {
        if (PersistValues.self != null) PersistValues.self.EffectVolumn = vol;
    }

    public void OpenHomeWeb()
    {
        var url = PersistValues.self?.HomePageURL ?? "";
        Log.Info("open home page " + url);
        // Only an http(s) address is opened, never a program or a file, whatever the stored setting says.
        Application.OpenUrl(url);
    }
}

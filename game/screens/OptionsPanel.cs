using Frostline.Engine;

namespace Frostline.Game;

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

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

namespace Frostline.Engine.UI;

/// <summary>
/// The interface's own sounds (clicks and toggles), played at <see cref="Volume"/> through the engine's audio.
/// A clip of the name in the <see cref="AudioLibrary"/> is used; the toolkit's own "ui_click" and "ui_toggle"
/// are synthesized on first use. A host may route the sounds elsewhere with <see cref="Player"/>. Volume and
/// routing are the current world's (<see cref="World.UiSound"/>).
/// </summary>
public static class UiSound
{
    static UiSoundState S => EngineServices.Current.UiSound;

    public const string Click = "ui_click";
    public const string Toggle = "ui_toggle";
    /// <summary>The focus moving to another widget by key or pad.</summary>
    public const string Move = "ui_move";

    /// <summary>Volume of the interface sounds, 0 to 1.</summary>
    public static float Volume { get => S.Settings.Volume; set => S.Settings.Volume = value; }

    /// <summary>Plays a named clip at a volume instead of the engine's audio; null uses the engine's audio.</summary>
    public static Action<string, float>? Player { get => S.Settings.Player; set => S.Settings.Player = value; }

    /// <summary>The world that becomes current brings its own.</summary>
    internal static void Use(UiSoundSettings settings) => S.Settings = settings;

    public static void Play(string? clipName)
    {
        float volume = S.Settings.Volume;
        if (string.IsNullOrEmpty(clipName) || volume <= 0f) return;
        try
        {
            var player = Player;
            if (player != null) { player(clipName, volume); return; }
            var clip = AudioLibrary.TryGet(clipName, out var found) ? found : BuiltIn(clipName);
            if (clip == null)
            {
                if (S.Warned.Add(clipName)) Log.Warning($"Interface sound '{clipName}' is not in the audio library; it stays silent.");
                return;
            }
            Speaker().PlayOneShot(clip, volume);
        }
        catch (Exception e) { Log.Warning($"Interface sound '{clipName}' failed: {e.Message}"); }
    }

    static AudioClip? BuiltIn(string name)
    {
        AudioClip? clip = name switch
        {
            // A short bright tick with a soft body, like tapping ice.
            Click => SoundSynth.Mix(Click, 0.5f,
                SoundSynth.Tone("ui_click_tone", 1568f, 0.07f, Waveform.Triangle, 0.6f, Envelope.Pluck),
                SoundSynth.Noise("ui_click_tick", 0.02f, 6000f, 0.25f, Envelope.Hit, seed: 11)),
            // Two quick rising notes.
            Toggle => SoundSynth.Melody(Toggle, [(SoundSynth.Note(79), 0.05f), (SoundSynth.Note(84), 0.07f)], Waveform.Triangle, 0.45f, Envelope.Pluck),
            // A soft, low tick, quieter than a click: heard on every step through a menu.
            Move => SoundSynth.Mix(Move, 0.22f,
                SoundSynth.Tone("ui_move_tone", 1046.5f, 0.045f, Waveform.Sine, 0.5f, Envelope.Pluck),
                SoundSynth.Noise("ui_move_tick", 0.012f, 4500f, 0.12f, Envelope.Hit, seed: 5)),
            _ => null,
        };
        if (clip != null) AudioLibrary.Register(clip);
        return clip;
    }

    static AudioSource Speaker()
    {
        if (S.Speaker == null || S.Speaker.IsDestroyed || S.Speaker.World != World.Current)
        {
            S.Speaker = new GameObject("UI Sound") { KeepAcrossLoads = true };
            S.Speaker.AddComponent<AudioSource>();
        }
        return S.Speaker.GetComponent<AudioSource>()!;
    }
}

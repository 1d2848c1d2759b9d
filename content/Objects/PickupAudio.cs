using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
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

namespace Frostline.Content.Objects;

/// <summary>
/// The pickup sounds, synthesized by our own code, and their sources under the scene's "Music"
/// object, where the pickups look them up by path.
/// </summary>
public static class PickupAudio
{
    public const string MusicRoot = "Music";

    static AudioClip Clip(string name, Func<AudioClip> build) => AudioLibrary.Shared(name, build);

    /// <summary>
    /// A bright two-note ping, a fifth up: short enough to repeat fast along a trail. Pitched low enough
    /// that a trail can climb an octave above it (the crystals' chime) and stay clear and unaliased.
    /// </summary>
    public static AudioClip Crystal() => Clip("eat_crystal", () => SoundSynth.Mix("eat_crystal", 0.8f,
        SoundSynth.Melody("crystal notes", [(SoundSynth.Note(81), 0.05f), (SoundSynth.Note(88), 0.13f)], Waveform.Sine, 0.55f, Envelope.Pluck),
        SoundSynth.Tone("crystal shimmer", SoundSynth.Note(100), 0.12f, Waveform.Sine, 0.14f, Envelope.Pluck)));

    /// <summary>A rising sparkle over a low swell: a power-up has started.</summary>
    public static AudioClip Skill() => Clip("trigger skill", () => SoundSynth.Mix("trigger skill", 0.85f,
        SoundSynth.Sweep("skill rise", 330f, 1320f, 0.45f, Waveform.Triangle, 0.45f, Envelope.Pad),
        SoundSynth.Melody("skill chime", [(SoundSynth.Note(84), 0.08f), (SoundSynth.Note(88), 0.08f), (SoundSynth.Note(91), 0.08f), (SoundSynth.Note(96), 0.22f)], Waveform.Sine, 0.4f, Envelope.Pluck)));

    /// <summary>A little fanfare with a lid's creak under it: a treasure piece was found.</summary>
    public static AudioClip Treasure() => Clip("UI_box_open", () => SoundSynth.Mix("UI_box_open", 0.85f,
        SoundSynth.Noise("lid creak", 0.18f, 900f, 0.25f, Envelope.Hit, seed: 4),
        SoundSynth.Melody("treasure fanfare", [(SoundSynth.Note(72), 0.1f), (SoundSynth.Note(76), 0.1f), (SoundSynth.Note(79), 0.1f), (SoundSynth.Note(84), 0.4f)], Waveform.Triangle, 0.5f, Envelope.Pad)));

    /// <summary>A purchase: a bright coin-like double chime over a soft register thunk.</summary>
    public static AudioClip Buy() => Clip("UI_buy", () => SoundSynth.Mix("UI_buy", 0.8f,
        SoundSynth.Noise("buy thunk", 0.07f, 700f, 0.35f, Envelope.Hit, seed: 21),
        SoundSynth.Melody("buy chime", [(SoundSynth.Note(83), 0.07f), (SoundSynth.Note(88), 0.3f)], Waveform.Sine, 0.5f, Envelope.Pluck),
        SoundSynth.Melody("buy sparkle", [(0f, 0.07f), (SoundSynth.Note(100), 0.2f)], Waveform.Triangle, 0.12f, Envelope.Pluck)));

    /// <summary>
    /// The interface's own sounds in the game's winter style, under the names the widget toolkit plays
    /// (a tap on ice for a button, two rising notes for a check box, a faint tick for the focus moving).
    /// </summary>
    public static void RegisterInterfaceSounds()
    {
        Clip(UiSound.Click, () => SoundSynth.Mix(UiSound.Click, 0.45f,
            SoundSynth.Tone("ui_click_tone", SoundSynth.Note(91), 0.08f, Waveform.Sine, 0.6f, Envelope.Pluck),
            SoundSynth.Tone("ui_click_body", SoundSynth.Note(79), 0.05f, Waveform.Triangle, 0.3f, Envelope.Pluck),
            SoundSynth.Noise("ui_click_tick", 0.015f, 7000f, 0.2f, Envelope.Hit, seed: 11)));
        Clip(UiSound.Toggle, () => SoundSynth.Melody(UiSound.Toggle, [(SoundSynth.Note(86), 0.05f), (SoundSynth.Note(91), 0.09f)], Waveform.Sine, 0.4f, Envelope.Pluck));
        Clip(UiSound.Move, () => SoundSynth.Mix(UiSound.Move, 0.2f,
            SoundSynth.Tone("ui_move_tone", SoundSynth.Note(84), 0.045f, Waveform.Sine, 0.5f, Envelope.Pluck),
            SoundSynth.Noise("ui_move_tick", 0.01f, 5000f, 0.12f, Envelope.Hit, seed: 5)));
    }

    /// <summary>Finds or makes the root "Music" object and gives it the three pickup sources it lacks.</summary>
    public static GameObject Attach()
    {
        var music = GameObject.Find("/" + MusicRoot) ?? new GameObject(MusicRoot);
        // Crystals along a trail come faster than one ping lasts: each rings out beside the next.
        Add(music, "eat_crystal", Crystal(), 0.42f, polyphony: 4);
        Add(music, "trigger skill", Skill(), 0.6f, polyphony: 2);
        Add(music, "UI_box_open", Treasure(), 0.45f, polyphony: 2);
        Add(music, "UI_buy", Buy(), 0.8f, polyphony: 2);
        RegisterInterfaceSounds();
        return music;
    }

    static void Add(GameObject music, string name, AudioClip clip, float volume, int polyphony)
    {
        if (music.Transform.Find(name) != null) return;
        var go = new GameObject(name, music.Transform);
        go.AddComponent<AudioSource>(s => { s.Clip = clip; s.Volume = volume; s.Polyphony = polyphony; });
    }
}

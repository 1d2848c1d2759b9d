using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// The pickup sounds, synthesized by our own code, and their sources under the scene's "Music"
/// object, where the pickups look them up by path.
/// </summary>
public static class PickupAudio
{
    public const string MusicRoot = "Music";

    static AudioClip Clip(string name, Func<AudioClip> build)
    {
        if (AudioLibrary.TryGet(name, out var clip)) return clip;
        clip = build();
        AudioLibrary.Register(clip);
        return clip;
    }

    /// <summary>A bright two-note ping, a fifth up: short enough to repeat fast along a trail.</summary>
    public static AudioClip Crystal() => Clip("eat_crystal", () => SoundSynth.Mix("eat_crystal", 0.8f,
        SoundSynth.Melody("crystal notes", [(SoundSynth.Note(88), 0.05f), (SoundSynth.Note(95), 0.11f)], Waveform.Sine, 0.55f, Envelope.Pluck),
        SoundSynth.Tone("crystal shimmer", SoundSynth.Note(107), 0.12f, Waveform.Triangle, 0.12f, Envelope.Pluck)));

    /// <summary>A rising sparkle over a low swell: a power-up has started.</summary>
    public static AudioClip Skill() => Clip("trigger skill", () => SoundSynth.Mix("trigger skill", 0.85f,
        SoundSynth.Sweep("skill rise", 330f, 1320f, 0.45f, Waveform.Triangle, 0.45f, Envelope.Pad),
        SoundSynth.Melody("skill chime", [(SoundSynth.Note(84), 0.08f), (SoundSynth.Note(88), 0.08f), (SoundSynth.Note(91), 0.08f), (SoundSynth.Note(96), 0.22f)], Waveform.Sine, 0.4f, Envelope.Pluck)));

    /// <summary>A little fanfare with a lid's creak under it: a treasure piece was found.</summary>
    public static AudioClip Treasure() => Clip("UI_box_open", () => SoundSynth.Mix("UI_box_open", 0.85f,
        SoundSynth.Noise("lid creak", 0.18f, 900f, 0.25f, Envelope.Hit, seed: 4),
        SoundSynth.Melody("treasure fanfare", [(SoundSynth.Note(72), 0.1f), (SoundSynth.Note(76), 0.1f), (SoundSynth.Note(79), 0.1f), (SoundSynth.Note(84), 0.4f)], Waveform.Triangle, 0.5f, Envelope.Pad)));

    /// <summary>Finds or makes the root "Music" object and gives it the three pickup sources it lacks.</summary>
    public static GameObject Attach()
    {
        var music = GameObject.Find("/" + MusicRoot) ?? new GameObject(MusicRoot);
        // Crystals along a trail come faster than one ping lasts: each rings out beside the next.
        Add(music, "eat_crystal", Crystal(), 0.55f, polyphony: 4);
        Add(music, "trigger skill", Skill(), 0.8f, polyphony: 2);
        Add(music, "UI_box_open", Treasure(), 0.8f, polyphony: 2);
        return music;
    }

    static void Add(GameObject music, string name, AudioClip clip, float volume, int polyphony)
    {
        if (music.Transform.Find(name) != null) return;
        var go = new GameObject(name, music.Transform);
        go.AddComponent<AudioSource>(s => { s.Clip = clip; s.Volume = volume; s.Polyphony = polyphony; });
    }
}

using Frostline.Engine;

namespace Frostline.Content;

/// <summary>The shop's purchase sound under the scene's "Music" object, made unless the scene already has one.</summary>
public static class ShopAudio
{
    public const string Buy = "UI_buy";

    /// <summary>Two coin-bright plucks and a sparkle: crystals spent, something gained.</summary>
    public static AudioClip BuyClip()
    {
        if (AudioLibrary.TryGet(Buy, out var clip)) return clip;
        clip = SoundSynth.Mix(Buy, 0.8f,
            SoundSynth.Melody("buy notes", [(SoundSynth.Note(84), 0.06f), (SoundSynth.Note(91), 0.06f), (SoundSynth.Note(96), 0.2f)], Waveform.Triangle, 0.5f, Envelope.Pluck),
            SoundSynth.Noise("buy shimmer", 0.22f, 7000f, 0.08f, Envelope.Pluck, seed: 11));
        AudioLibrary.Register(clip);
        return clip;
    }

    public static void Attach()
    {
        var music = GameObject.Find("/" + PickupAudio.MusicRoot) ?? new GameObject(PickupAudio.MusicRoot);
        PickupAudio.Attach();
        if (music.Transform.Find(Buy) != null) return;
        new GameObject(Buy, music.Transform).AddComponent<AudioSource>(s => { s.Clip = BuyClip(); s.Volume = 0.7f; s.Polyphony = 2; });
    }
}

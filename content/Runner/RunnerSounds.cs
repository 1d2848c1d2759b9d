using Frostline.Engine;

namespace Frostline.Content;

/// <summary>The audio sources of the runner: a figure's own sounds, the level loops and the music.</summary>
public static class RunnerSounds
{
    public sealed record FigureSounds(AudioSource HitWall, AudioSource Slide, AudioSource Fall, AudioSource Run, AudioSource Jump);

    static AudioClip Clip(string name, Func<float[]> samples)
    {
        if (AudioLibrary.Contains(name)) return AudioLibrary.Get(name)!;
        var clip = new AudioClip(name, samples(), RunnerSoundBank.Rate);
        AudioLibrary.Register(clip);
        return clip;
    }

    public static AudioSource Source(GameObject owner, string name, AudioClip clip, float volume, bool loop = false)
    {
        var go = new GameObject(name, owner.Transform);
        return go.AddComponent<AudioSource>(s => { s.Clip = clip; s.Volume = volume; s.Loop = loop; });
    }

    /// <summary>
    /// Gives a figure its five sounds, on child objects named after them. The hit and fall sounds go on
    /// <paramref name="voice"/>, which stays shown when a death hides the figure, so the death is heard out.
    /// </summary>
    public static FigureSounds Attach(GameObject figure, GameObject voice) => new(
        Source(voice, "sound hit wall", Clip("runner hit wall", RunnerSoundBank.HitWall), 0.9f),
        Source(figure, "sound slide", Clip("runner slide", RunnerSoundBank.Slide), 0.6f),
        Source(voice, "sound fall", Clip("runner fall", RunnerSoundBank.Fall), 0.8f),
        // One stride of footsteps, started again whenever it ends while the figure runs: no loop, so the
        // steps die away by themselves once the figure stands (a restart, an intro figure after its part).
        Source(figure, "sound run", Clip("runner run", RunnerSoundBank.Run), 0.45f),
        Source(figure, "sound jump", Clip("runner jump", RunnerSoundBank.Jump), 0.6f));

    public static AudioClip RunMusic() => Clip("runner music", () => RunnerSoundBank.Music(132f, 1f));
    public static AudioClip MenuMusic() => Clip("menu music", () => RunnerSoundBank.Music(84f, 0.3f));
    public static AudioClip StartJingle() => Clip("run start", RunnerSoundBank.Start);
    public static AudioClip WaterLoop() => AudioLibrary.Contains("river water") ? AudioLibrary.Get("river water")! : Register(SoundSynth.Water("river water", 5f, 0.35f));
    public static AudioClip FireLoop() => AudioLibrary.Contains("cave fire") ? AudioLibrary.Get("cave fire")! : Register(SoundSynth.Fire("cave fire", 5f, 0.4f));

    static AudioClip Register(AudioClip clip)
    {
        AudioLibrary.Register(clip);
        return clip;
    }
}

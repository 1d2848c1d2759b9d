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

/// <summary>
/// Applies the two saved volumes to the music and effect sources. A source keeps the loudness it was
/// mixed at: the setting scales it (0 silent, 1 as mixed), so full volume never makes a quiet sound loud.
/// </summary>
public class AudioManager : Behaviour
{
    public static AudioManager? self;

    public List<AudioSource> musics = new();
    public List<AudioSource> effects = new();

    readonly Dictionary<AudioSource, float> mixed = new();
    float musicVolume = 1f, effectVolume = 1f;

    protected override void Awake()
    {
        self = this;
        PersistValues.musicEvent += OnMusicVolumnChange;
        PersistValues.effectEvent += OnEffectVolumnChange;
    }

    protected override void OnDestroy()
    {
        // A later scene makes its own manager; this one's sources are gone with it.
        PersistValues.musicEvent -= OnMusicVolumnChange;
        PersistValues.effectEvent -= OnEffectVolumnChange;
        if (self == this) self = null;
    }

    protected override void Start()
    {
        var saved = PersistValues.self;
        OnMusicVolumnChange(saved != null ? saved.MusicVolumn : 1f);
        OnEffectVolumnChange(saved != null ? saved.EffectVolumn : 1f);
    }

    public void OnMusicVolumnChange(float vol) => Apply(musics, musicVolume = Clean(vol));

    public void OnEffectVolumnChange(float vol) => Apply(effects, effectVolume = Clean(vol));

    /// <summary>Adds a source made after the layout (music or effect) and gives it the current volume.</summary>
    public void Add(AudioSource source, bool music)
    {
        var list = music ? musics : effects;
        if (!list.Contains(source)) list.Add(source);
        Apply([source], music ? musicVolume : effectVolume);
    }

    void Apply(List<AudioSource> sources, float vol)
    {
        foreach (var s in sources)
        {
            if (s == null || s.IsDestroyed) continue;
            if (!mixed.TryGetValue(s, out var level)) mixed[s] = level = s.Volume;
            s.Volume = level * vol;
        }
    }

    // A stored volume outside 0..1 (or not a number) must not blast or invert the sound.
    static float Clean(float vol) => float.IsFinite(vol) ? Math.Clamp(vol, 0f, 1f) : 1f;
}

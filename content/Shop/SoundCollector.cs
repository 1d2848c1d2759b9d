using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Gives the sound manager every source of the scene once all of it is built (before the first frame):
/// music sources (named, or playing a clip named, as music) to the music list, all others to the effects.
/// </summary>
public sealed class SoundCollector : Behaviour
{
    protected override void Start()
    {
        var manager = GameObject.GetComponent<AudioManager>();
        if (manager == null) return;
        foreach (var go in World.Current.Objects)
            foreach (var s in go.GetComponents<AudioSource>())
                manager.Add(s, IsMusic(s));
    }

    public static bool IsMusic(AudioSource s) =>
        s.GameObject.Name != PickupAudio.MusicRoot && s.GameObject.Name.Contains("music", StringComparison.OrdinalIgnoreCase)
        || (s.Clip?.Name.Contains("music", StringComparison.OrdinalIgnoreCase) ?? false);
}

using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Gives each level its own tune: when the runner's level changes while the run music plays, the tune
/// playing fades out and the new level's begins from its intro.
/// </summary>
public sealed class LevelMusic : Behaviour
{
    /// <summary>Index 1..4: the tune of that level; index 0: any other level.</summary>
    public AudioClip?[] clips = new AudioClip?[5];
    public AudioSource? music;
    public float fadeSeconds = 1.5f;

    public AudioClip? ClipFor(int level) =>
        level >= 1 && level < clips.Length ? clips[level] ?? clips[0] : clips.Length > 0 ? clips[0] : null;

    protected override void Update()
    {
        var player = Player.self;
        if (player == null || music == null) return;
        var want = ClipFor(player.curLevel);
        if (want == null || ReferenceEquals(music.Clip, want)) return;
        bool playing = music.IsPlaying;
        if (playing) music.FadeOut(fadeSeconds);
        music.Clip = want;
        if (playing) music.Play();
    }
}

using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Looks after the intro stage beside <see cref="StartManager"/>: both figures stand idle when the clip
/// opens, the gift leaves in a puff of snow, and the intro camera draws only while it shows (behind the
/// main camera it would only be painted over); once the run has begun the figures stop running.
/// </summary>
public sealed class IntroStage : Behaviour
{
    public ParticleEmitter? giftPuff;
    public int puffCount = 40;

    bool _shown;

#pragma warning disable IDE0051 // reached by the clip's keyframe messages
    void IntroOpening() => StandIdle();

    void HideGifts() => giftPuff?.Burst(puffCount);
#pragma warning restore IDE0051

    void StandIdle()
    {
        var intro = GetComponent<StartManager>();
        if (intro == null) return;
        Idle(intro.santaClause);
        foreach (var figure in intro.otherCharacters) Idle(figure);
    }

    static void Idle(GameObject? figure)
    {
        var control = figure?.GetComponent<ModelControl>();
        if (control?.ani == null || !control.ani.HasClip(control.idleName)) return;
        control.ani.Play(control.idleName);
    }

    protected override void LateUpdate()
    {
        var camera = GetComponent<StartManager>()?.startCamera;
        if (camera == null) return;
        bool shown = camera.Depth >= 0f;
        camera.Enabled = shown;
        if (_shown && !shown) StandIdle();
        _shown = shown;
    }
}

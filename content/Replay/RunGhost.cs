using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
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

namespace Frostline.Content.Replay;

/// <summary>
/// The best run's runner as a pale, see-through figure on its own course position, during a run on
/// the same seed (the same course), when the ghost is switched on in the options. It runs on the run's
/// own clock, so it waits through a pause as the player does, and fades out where the best run ended.
/// </summary>
public sealed class RunGhost : Behaviour
{
    static readonly Color Look = new(0.72f, 0.88f, 1f, 0.38f);

    List<RunPose>? _track;
    Transform? _figure;
    int _figureOf = -1;
    float _time;

    protected override void OnEnable() => RunRecorder.RunBegan += OnRunBegan;

    protected override void OnDisable() => RunRecorder.RunBegan -= OnRunBegan;

    void OnRunBegan(RunRecorder recorder, int seed)
    {
        Hide();
        if (recorder.GameObject.World != GameObject.World || recorder.Driving != null || !GhostSwitch.On) return;
        if (RunRecorder.DataFolder is not { } folder || ReplayStore.Best(folder) is not { } best) return;
        RunRecording rec;
        try { rec = RunRecording.Load(best); }
        catch (ReplayRefusedException) { return; }
        if (rec.Seed != seed || rec.Track.Count < 2) return;
        Show(rec);
    }

    void Show(RunRecording rec)
    {
        _track = rec.Track;
        _time = 0f;
        if (_figure == null || _figureOf != rec.Character)
        {
            if (_figure != null) _figure.GameObject.Destroy();
            var holder = new GameObject("Ghost Figure", Transform);
            CharacterModels.BuildFigure(holder.Transform, rec.Character);
            foreach (var r in holder.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                var m = r.Material.Clone();
                m.Color = Look;
                m.MainTexture = null;
                r.Material = m;
                r.CastShadow = false;
            }
            // Only the figure: no colliders or behaviours of its own on the course.
            foreach (var c in holder.GetComponentsInChildren<Collider>(includeInactive: true)) c.Enabled = false;
            _figure = holder.Transform;
            _figureOf = rec.Character;
        }
        _figure.GameObject.SetActive(true);
        Place();
    }

    void Hide()
    {
        _track = null;
        _figure?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_track == null) return;
        var player = Player.self;
        // The run is over (back in the menus): so is the race.
        if (player == null || player.m_playerState == PlayerState.pause) { Hide(); return; }
        _time += Time.DeltaTime;
        Place();
    }

    void Place()
    {
        if (_track == null || _figure == null) return;
        float at = _time / RunRecording.TrackStep;
        int i = (int)at;
        if (i >= _track.Count - 1) { Hide(); return; }
        float f = at - i;
        var a = _track[i];
        var b = _track[i + 1];
        _figure.Position = Vector3.Lerp(a.Position, b.Position, f);
        float turn = MathF.IEEERemainder(b.Yaw - a.Yaw, MathF.Tau);
        _figure.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a.Yaw + turn * f);
    }
}

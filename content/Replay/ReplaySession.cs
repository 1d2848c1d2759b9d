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
using static Frostline.Content.Screens.UiStyle;

namespace Frostline.Content.Replay;

/// <summary>
/// Watching a recorded run: the host steps it instead of the world, one recorded frame per drawn frame
/// (or two, four, none while paused, many when skipping to the fall), with a "REPLAY" badge and the
/// controls on screen. Watched in the game's own world (from the records screen) it runs on the
/// recording's saved values and gives the player's back when it ends, so it counts nothing.
/// </summary>
public sealed class ReplaySession
{
    /// <summary>The replay being watched, or null.</summary>
    public static ReplaySession? Active { get; private set; }

    static string? s_requested;

    /// <summary>A screen asks to watch a recording; the host opens it before the next frame.</summary>
    public static void Request(string path) => s_requested = path;

    public static string? TakeRequest()
    {
        var r = s_requested;
        s_requested = null;
        return r;
    }

    // Recorded frames played per drawn frame while skipping to the fall.
    const int SkipFramesPerDraw = 240;

    readonly World _world;
    readonly bool _inWorld;
    readonly IPreferenceStore? _playerStore;
    readonly WorldClock _clockBefore;
    readonly GameObject _screen;
    readonly Label _speedLabel, _message;
    readonly GameObject _messageCard;
    bool _skipping;

    public RunReplay Replay { get; }
    public int Speed { get; private set; } = 1;
    public bool Paused { get; private set; }
    /// <summary>Set when the replay has been left (Esc): the host closes the window or the game goes back to its menus.</summary>
    public bool Closed { get; private set; }

    ReplaySession(World world, RunRecording recording, bool inWorld, IPreferenceStore? playerStore, WorldClock before)
    {
        _world = world;
        _inWorld = inWorld;
        _playerStore = playerStore;
        _clockBefore = before;
        Replay = RunReplay.Begin(world, recording);
        Input.Enabled = false;
        (_screen, _speedLabel, _messageCard, _message) = BuildScreen();
        ShowState();
    }

    /// <summary>Watches <paramref name="recording"/> in a world built for it (see <see cref="RunReplay.PrepareWorld"/> and <see cref="RunReplay.Settle"/>).</summary>
    public static ReplaySession Open(World world, RunRecording recording)
    {
        Active?.Close();
        return Active = new ReplaySession(world, recording, inWorld: false, null, world.CaptureClock());
    }

    /// <summary>Watches a kept recording in the running game (the records screen's buttons); false, with the reason shown, when it cannot be played.</summary>
    public static bool OpenInGame(World world, string path)
    {
        RunRecording recording;
        try { recording = RunRecording.Load(path); }
        catch (ReplayRefusedException e)
        {
            PanelManager.self?.ShowCommonTip(e.Message, 3f);
            Log.Warning(e.Message);
            return false;
        }
        Active?.Close();
        RunReplay.WaitForCourse(world);
        var before = world.CaptureClock();
        var playerStore = Preferences.Store;
        RunReplay.PrepareWorld(recording);
        Active = new ReplaySession(world, recording, inWorld: true, playerStore, before);
        return true;
    }

    /// <summary>Once per drawn frame: plays on as the controls say.</summary>
    public void Advance()
    {
        if (Closed) return;
        if (!Paused && !Replay.Done)
        {
            int n = _skipping ? SkipFramesPerDraw : Speed;
            for (int i = 0; i < n; i++)
            {
                if (!Replay.Step()) break;
                if (_skipping && Player.self.m_playerState == PlayerState.dead) { _skipping = false; break; }
            }
        }
        ShowState();
    }

    public void TogglePause() => Paused = !Paused;

    public void SetSpeed(int speed)
    {
        Speed = Math.Clamp(speed, 1, 4);
        Paused = false;
    }

    /// <summary>Fast forward to the runner's next fall (or the end of the recording).</summary>
    public void SkipToFall()
    {
        _skipping = true;
        Paused = false;
    }

    /// <summary>Leaves the replay; in the game's world the player's own saved values come back and the records screen shows again.</summary>
    public void Close()
    {
        if (Closed) return;
        Closed = true;
        if (Active == this) Active = null;
        Replay.Stop();
        if (_screen is { IsDestroyed: false }) _screen.SetActive(false);
        Input.Enabled = true;
        if (!_inWorld) return;
        Preferences.Store = _playerStore ?? Preferences.Store;
        global::Frostline.Engine.Platform.Clock.UseSystem();
        // The world's clock goes on from where the player left it, never back.
        var now = _world.CaptureClock();
        _world.RestoreClock(_clockBefore with { FrameTime = MathF.Max(_clockBefore.FrameTime, now.FrameTime), FixedTime = MathF.Max(_clockBefore.FixedTime, now.FixedTime), Realtime = MathF.Max(_clockBefore.Realtime, now.Realtime), FrameCount = Math.Max(_clockBefore.FrameCount, now.FrameCount), TimeScale = 1f });
        if (_world.FindObjectOfType<Scoll>(includeInactive: true) is { } swipes) swipes.Enabled = true;
        var nav = PanelManager.self;
        if (nav != null)
        {
            for (int i = 0; i < 32 && nav.TopScreen() is { } top; i++) top.SetActive(false);
            Player.self?.Restart();
            nav.mainPanel?.SetActive(true);
            nav.ClickScore();
        }
        // A reseed from the clock: the next run draws its own seed anyway.
        Rng.Unseed();
    }

    void ShowState()
    {
        _speedLabel.Text = Paused ? "PAUSED" : _skipping ? "SKIPPING" : Speed == 1 ? "" : Speed + "×";
        string? message = Replay.Mismatch ?? (Replay.Done ? "End of the recorded run." : null);
        _messageCard.SetActive(message != null);
        if (message != null) _message.Text = message;
    }

    (GameObject, Label, GameObject, Label) BuildScreen()
    {
        var root = PanelManager.self?.playPanel?.Transform.Parent ?? _world.FindObjectOfType<UiRoot>()?.Transform;
        var screen = new GameObject("Replay Screen", root);
        screen.AddComponent<Panel>(p => { p.Stretch = Stretch.Both; p.Layer = ScreenLayers.Overlay; });
        var t = screen.Transform;

        var badge = DarkCard(t, "Replay Badge", new Vector2(0f, -138f), new Vector2(200f, 52f));
        Pin(badge, new Vector2(0.5f, 1f));
        UiBuilder.Sprite(badge.Transform, "Dot", "rounded", new Vector2(-62f, 0f), new Vector2(18f, 18f), SpriteType.Sliced).Color = Berry;
        Bright(badge.Transform, "Caption", "REPLAY", new Vector2(12f, 2f), 28f);
        var speed = Big(t, "Speed", "", new Vector2(112f, -138f), 30f, Gold);
        speed.Alignment = TextAlign.Left;
        Pin(speed, new Vector2(0.5f, 1f));

        var strip = DarkCard(t, "Replay Controls", new Vector2(0f, 34f), new Vector2(980f, 48f));
        Pin(strip, new Vector2(0.5f, 0f));
        Bright(strip.Transform, "Keys", "SPACE pause    1 / 2 / 4 speed    END skip to the fall    ESC back", new Vector2(0f, 1f), 21f);

        var card = DarkCard(t, "Replay Message", new Vector2(0f, 0f), new Vector2(820f, 150f));
        var message = Bright(card.Transform, "Text", "", new Vector2(0f, 16f), 26f);
        message.WrapWidth = 760f;
        Bright(card.Transform, "Hint", "ESC back", new Vector2(0f, -46f), 20f);
        card.GameObject.SetActive(false);
        GameTexts.Attach(t);
        return (screen, speed, card.GameObject, message);
    }
}
